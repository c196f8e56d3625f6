/*
 * Hides a key under heaps of leaves that a broom clears once the branch has been shaken. The
 * branch and the pile share one shower of leaves, so Wire makes that first; the broom comes after
 * the pile, which it needs as controller. Walkthrough sweeps the heaps from last to first.
 */
namespace Orvanta.Game.Locations;

/// <summary>A maple that keeps burying its own key in leaves.</summary>
public sealed class Location055 : Location
{
    private const int Heaps = 3;
    private const int Drifting = 5;

    private Level055LeafController pile = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("branch") with { Beat = 1.6f },
        .. pile.leafs.Reverse().Select(heap => SweepOff(heap.Node.Point)),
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
        Add("crown", new Cue { when = () => !pile.branch.IsComplete });
        Add("shakeCue", new Cue { when = () => !pile.branch.IsComplete });
        // Takes over from the shake cue when the branch is complete, and ends when the pile is
        // disabled.
        Add("sweepCue", new Cue { when = () => pile.branch.IsComplete && pile.Enabled });
    }

    /// <summary>Holds the broom by its bristles, so that they go where the hand goes.</summary>
    private Step SweepOff(Vector2 heap) =>
        Trace(pile.broom.Node.Point, heap, heap + new Vector2(-1.1f, -0.6f)) with { Name = "sweep" };
}
