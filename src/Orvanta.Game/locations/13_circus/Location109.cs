/*
 * Builds a four-digit lock whose code is spread over four covers. Cover ties each cover to a
 * performer and writes that performer's digit on it, while Wire hands the lock the whole code and
 * stamps the performers' badges in the same order. The digits, the badges and the accepted value
 * all come from Code, so a change there reaches all three.
 */
namespace Orvanta.Game.Locations;

/// <summary>The big top at dusk. Each rolled poster gives a performer a digit, and the lock lines them up.</summary>
public sealed class Location109 : Location
{
    private const int BehindTheBalloons = 3;
    private const float FaceSpacing = 0.38f;

    /// <summary>Who is on each poster.</summary>
    private static readonly string[] Posters = ["tiger", "clown", "seal", "elephant"];

    /// <summary>
    /// The order is that of the lock, not of the posters: joined up, the digits give 5836.
    /// </summary>
    private static readonly (string Performer, char Digit)[] Code =
        [("seal", '5'), ("tiger", '8'), ("elephant", '3'), ("clown", '6')];

    private Level109Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap(codeLock.baloons),
        .. codeLock.hiddens.Zip(codeLock.closers, Read).SelectMany(steps => steps),
        Look("lock", 1.2f),
        EnterCode(codeLock),
    ];

    protected override void Wire()
    {
        // The cover at index 3, the elephant's, starts with its collider off and is handed to the
        // balloons, which is why the walkthrough taps them before it swipes.
        var covers = AddAll("cover", Posters.Length, Cover);
        var blocked = covers[BehindTheBalloons];
        blocked.Collider.Enabled = false;
        codeLock = CodeLock(new Level109Keyboard
        {
            validValue = string.Concat(Code.Select(piece => piece.Digit)),
            baloons = Add("balloons", new Level109Baloons { star = Star("balloons"), hidden = blocked }),
            closers = AddAll("close", Posters.Length, (_, _) => new Level109Closer()),
            hiddens = covers,
        });

        foreach (var (place, piece) in Code.Index())
        {
            Stamp($"{piece.Performer}Badge", Find("faces"), new Vector2(place * FaceSpacing, 0));
        }
    }

    private static Step[] Read(Level109Hidden cover, Level109Closer closer) =>
        [Swipe(cover, Direction.Down, 0.7f) with { Beat = 0.9f }, Tap(closer)];

    private Level109Hidden Cover(string name, int index)
    {
        var number = index + 1;
        // Single throws unless Code names the performer exactly once. Cover 1 is the tiger, so
        // both of its labels read 8.
        var digit = Code.Single(piece => piece.Performer == Posters[index]).Digit;
        LabelOf($"partDigit{number}").Text = LabelOf($"boardDigit{number}").Text = $"{digit}";
        var board = CloseUp($"board{number}");
        return new Level109Hidden { star = Star(name), part = Find($"part{number}"), board = board };
    }
}
