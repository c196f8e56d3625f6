/*
 * Wire puts one digit of the code on each sign and hands the same sprites to the torch, which
 * Walkthrough carries past them before it enters the code. Walkthrough reads codeLock as soon as
 * it is called, so Wire must have run.
 */
namespace Orvanta.Game.Locations;

/// <summary>A dark gallery. By torchlight each slate shows the digit that goes under its sign on the lock.</summary>
public sealed class Location065 : Location
{
    private const string Code = "5827";

    private Level065Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Rub(codeLock.dirt, until: () => !codeLock.dirt.Node.Active),
        Tap("torch"),
        new Step("read the slates by torchlight", ReadSlates),
        Drag("torch", to: "nook"),
        TakeCoin(),
        EnterCode(codeLock),
    ];

    protected override void Wire()
    {
        var signs = SpritesOf("sign", Code.Length);
        foreach (var (sign, digit) in signs.Zip(Code))
        {
            // Order ties sign to digit: the first gets lit5, the last lit7, and a new code needs a
            // lit picture for each of its digits.
            sign.Picture = Picture($"lit{digit}");
        }

        codeLock = CodeLock(new Level065Keyboard
        {
            validValue = Code,
            door = Find("door"),
            dirt = Add("dirt", new Level065Dirt { star = Star("dirt") }),
            tourch = Add("torch", new Level065Tourch
            {
                isComplete = true,
                star = Star("torch"),
                fire = SpriteOf("fire"),
                coin = Add("nook", new Level065Coin { coin = HiddenCoin() }),
                signs = signs,
            }),
        });
        var torch = codeLock.tourch;
        // The torch starts with isComplete true, so this cue comes first; the next replaces it
        // when that turns false.
        Add("kindleCue", new Cue { when = () => torch.Enabled && torch.isComplete });
        Add("carryCue", new Cue { when = () => torch.Enabled && !torch.isComplete });
    }

    private IEnumerable<Wait> ReadSlates(Hand hand)
    {
        var torch = codeLock.tourch;
        // With the hand at the collider's centre, the torch's own origin comes to rest 0.2 below
        // the sign.
        var justBelow = torch.Collider.LocalBounds.Center - new Vector2(0, 0.2f);
        return hand.Grab(torch).Concat(torch.signs.SelectMany(Read)).Concat(hand.LetGo());

        IEnumerable<Wait> Read(Sprite sign) => hand.MoveTo(() => sign.Node.Point + justBelow).Append(Wait.Seconds(1));
    }
}
