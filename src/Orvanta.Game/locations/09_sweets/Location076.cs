/*
 * Wires a hunt for gears that ends at a lever. Each gear in the scene is tied by index to a gear
 * on the panel's close-up, which is dragged to the axle of the same number. Sweets fed to the frog
 * clear the heap that holds back the last gear. Cues mirror this state in the scene, and the lever
 * receives the panel, the lamp and the wheels.
 */
namespace Orvanta.Game.Locations;

/// <summary>A sugar mill that has lost six gears, one of them under a heap of sweets.</summary>
public sealed class Location076 : Location
{
    private const int Gears = 6;

    private static readonly Color Missing = new(0.1f, 0.06f, 0.08f, 0.6f);

    public override IEnumerable<Step> Walkthrough() =>
    [
        TakeCoin(),
        .. Numbered("sweet", Level076SweetController.Sweets).Select(name => Drag(name, to: "frog") with { Beat = 0 }),
        .. Numbered("gear", Gears).Select(name => Tap(name)),
        Tap("panel"),
        .. Enumerable.Range(1, Gears).Select(n => Drag($"boardGear{n}", to: $"axle{n}") with { Beat = 0.1f }),
        Tap("lever"),
    ];

    protected override void Wire()
    {
        var panel = Add("panel", new Level076Panel
        {
            star = Star("panel"),
            panel = CloseUp("panelView"),
            closer = Add("closer", new Level076GameBoardCloser()),
        });
        // A board gear fits one axle only, its own, and cannot be touched at the start.
        panel.gears = AddAll("boardGear", Gears, (name, index) => new Level076BoardGear
        {
            star = Star(name),
            panel = panel,
            entity = Item(name, [$"axle{index + 1}"], touchable: false),
        });
        foreach (var (index, gear) in panel.gears.Index())
        {
            gear.Sprite.Color = Missing;

            // The closed panel shows each gear in small: first in its tray, then on its axle.
            Add($"spare{index + 1}", new Cue { when = () => gear.IsFound && gear.Enabled });
            // A gear that is no longer enabled counts as fitted, so its spare cue ends as this one
            // begins.
            Add($"fitted{index + 1}", new Cue { when = () => !gear.Enabled });
        }

        // Pairs the gears by index, so the panel's gears must exist by now.
        var gears = AddAll("gear", Gears, (name, i) => new Level076Gear { star = Star(name), gear = panel.gears[i] });
        // The last gear lies under the sweets. Its collider goes to the heap's controller and is
        // switched off below, so that it cannot be tapped at the start.
        var heap = Node.Add(new Level076SweetController { gear = gears[^1].Collider, coin = HiddenCoin() });
        heap.gear.Enabled = false;
        var sweets = AddAll("sweet", Level076SweetController.Sweets, (name, _) => new Level076Sweet
        {
            star = Star(name),
            controller = heap,
            entity = Item(name, ["frog"]),
        });
        foreach (var (index, sweet) in sweets.Index())
        {
            Add($"wish{index + 1}", new Cue { when = () => sweet.Node.IsAlive });
        }

        // Lasts until no sweet is left, while each wish above ends with its own sweet.
        Add("wishes", new Cue { when = () => Array.Exists(sweets, sweet => sweet.Node.IsAlive) });

        Add("lever", new Level076Lever
        {
            star = Star("lever"),
            panel = panel,
            lamp = SpriteOf("lamp"),
            controller = Controller,
            wheels = FindAll("wheel", 2),
        });
    }
}
