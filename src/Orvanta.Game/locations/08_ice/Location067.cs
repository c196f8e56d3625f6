namespace Orvanta.Game.Locations;

/// <summary>A hot spring. The mural shows how high a diamond must be lifted to crack when it falls.</summary>
public sealed class Location067 : Location
{
    private const int Diamonds = 7;
    private const int WithKey = 5;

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
        Add("wall", new Level067Wall { star = Star("wall"), stones = SpriteOf("stones"), cup = cup.Node });
    }

    private IEnumerable<Wait> FillCup(Hand hand) => hand.Grab(cup)
        .Concat(hand.MoveTo(() => hand.Locate("spring")))
        .Append(Wait.Until(() => cup.isFilled))
        .Concat(hand.MoveTo(() => cup.pos.Point))
        .Concat(hand.LetGo());
}
