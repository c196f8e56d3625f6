namespace Orvanta.Game.Locations;

/// <summary>A hot spring. The mural shows how high a diamond must be lifted to crack when it falls.</summary>
public sealed class Location067 : Location
{
    private const int Diamonds = 7;
    private const int WithKey = 5;

    private const float FillCueSeconds = 1.5f;

    private Level067Cup cup = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("wall"),
        new Step("fill the cup and set it down", FillCup) { Beat = 2.4f },
        Look("mural"),
        Drag(cup.diamonds[WithKey], to: new Vector2(1.2f, 2.6f)),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var key = Key(new Level067Key { door = Find("door") });
        key.diamonds = AddAll("diamond", Diamonds, (name, index) => new Level067Diamond
        {
            star = Star(name),
            crack = Picture("cracked"),
            isWithKey = index == WithKey,
            key = key,
            location = Node,
        });
        key.cup = cup = Add("cup", new Level067Cup
        {
            star = Star("cup"),
            water = Find("water"),
            pos = Find("place"),
            glow = SpriteOf("glow"),
            diamonds = key.diamonds,
        });
        cup.water.Scale = Vector2.UnitX;

        // Until the full cup has done its work, a touch of a diamond jolts the cup's place on the pedestal.
        foreach (var diamond in key.diamonds)
        {
            Add(diamond.Node, new Nudge { sign = Find("cupMark"), when = () => cup.Enabled });
        }

        // Held in the fall too low to fill, or let go there, the cup shows for a moment where it fills.
        var left = 0f;
        Add("fillCue", new Cue
        {
            when = () => (left = cup.isFilled || cup.IsUnderSpring ? 0
                : IsByTheFall(cup.Node.Point) ? FillCueSeconds
                : left - World.FrameTime) > 0,
        });
        Add("wall", new Level067Wall { star = Star("wall"), stones = SpriteOf("stones"), cup = cup.Node });
    }

    /// <summary>The fall from the spout to its pool, the rock beside it and the splash at its foot.</summary>
    private static bool IsByTheFall(Vector2 point) => point is { X: > -2.4f and < -0.55f, Y: > -1.8f and < 1.4f };

    private IEnumerable<Wait> FillCup(Hand hand) => hand.Grab(cup)
        .Concat(hand.MoveTo(() => hand.Locate("spring")))
        .Append(Wait.Until(() => cup.isFilled))
        .Concat(hand.MoveTo(() => cup.pos.Point))
        .Concat(hand.LetGo());
}
