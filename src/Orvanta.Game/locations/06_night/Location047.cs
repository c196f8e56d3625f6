namespace Orvanta.Game.Locations;

/// <summary>A stage in the clouds. Each line of the stave bears the sign of one piano key.</summary>
public sealed class Location047 : Location
{
    /// <summary>The first six notes of C major.</summary>
    private static readonly int[] Scale = [72, 74, 76, 77, 79, 81];

    /// <summary>From one place of the stave to the next, and from one line to the next.</summary>
    private static readonly Vector2 Spacing = new(0.25f, 0.21f);

    private Level047PianoController box = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap(box),
        WaitUntil(() => box.Collider.Enabled, "the tune is over"),
        Look("turnCue"),
        .. box.correct.Skip(Level047PianoController.Written).Select(n => Tap(box.buttons[n]) with { Beat = 0.2f }),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        box = Add("box", new Level047PianoController
        {
            star = Star("box"),
            key = Key(new Level047Key()),
            starButton = SpriteOf("boxLight"),
            fairy = SpriteOf("fairy"),
        });
        box.buttons = AddAll("pianoKey", Scale.Length, (name, n) => new Level047PianoButton
        {
            controller = box,
            star = Star(name),
            n = (byte)n,
            note = SoundBank.Note(Instrument.Piano, Scale[n]),
        });
        box.stars = [.. box.correct.Select((n, place) => OnStave("place", place, n))];
        box.notes = [.. box.correct.Select((n, place) => OnStave($"note{n + 1}", place, n))];
        Array.ForEach(box.notes, note => note.Alpha = 0);
        Add("lid", new Cue { when = () => !box.isStarted });
        Add("tapCue", new Cue { when = () => !box.isStarted });
        Add("turnCue", new Cue
        {
            when = () => box.isStarted && box.Collider.Enabled,
            at = () => box.stars[box.current].Node.Point,
        });
    }

    private Sprite OnStave(string picture, int place, byte line)
    {
        var barLine = place < Level047PianoController.Written ? 0 : 0.5f;
        return Stamp(picture, Find("stave"), new Vector2(place + barLine, line) * Spacing).Sprite;
    }
}
