namespace Orvanta.Game.Locations;

/// <summary>A maple that keeps burying its own key in leaves.</summary>
public sealed class Location055 : Location
{
    private const int Heaps = 4;
    private const int Drifting = 5;

    private static readonly Vector2 Sweep = new(-1.2f, -0.8f);

    private Level055LeafController pile = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("branch") with { Beat = 1.6f },
        .. pile.leafs.Reverse().Select(heap => Trace("broom", heap.Node.Point, heap.Node.Point + Sweep)),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var shower = Node.Add(new Level055FallingLeafs { leafs = SpritesOf("drifting", Drifting) });
        pile = Add("pile", new Level055LeafController
        {
            branch = Add("branch", new Level055Branch { star = Star("branch"), leafs = shower }),
            star = Star("pile"),
            key = Key(new Level055Key()),
            fallingLeafs = shower,
            leafs = SpritesOf("heap", Heaps),
        });
        pile.broom = Add("broom", new Level055Broom { star = Star("broom"), controller = pile });
    }
}
