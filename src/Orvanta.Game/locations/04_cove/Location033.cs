/*
 * Wires a torn map whose pieces go onto a board in a close-up. The map is made first because the
 * board's controller holds it, and the scraps come after the board because they hold its node. The
 * map starts untouchable, and Walkthrough drags it only after the pieces are placed.
 */
namespace Orvanta.Game.Locations;

/// <summary>Skull Rock under the moon. Its teeth part for whoever mends the treasure map.</summary>
public sealed class Location033 : Location
{
    /// <summary>
    /// Shares the controller's own count, so wiring, walkthrough and controller agree.
    /// </summary>
    private const int Pieces = Level033PartController.Pieces;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("scraps"),
        .. Enumerable.Range(1, Pieces).Select(n => Drag($"piece{n}", to: $"place{n}") with { Beat = 0.2f }),
        DragBy("map", new Vector2(0, -1.2f)),
        TakeCoin(),
    ];

    protected override void Wire()
    {
        var map = new Level033Map
        {
            dragAxis = DragAxis.Y,
            dragTo = -3.15f,
            limit = 0.5f,
            isDisableOnComplete = true,
            star = Star("map"),
            coin = HiddenCoin(),
        };
        Add("map", map, touchable: false);
        var board = Add(CloseUp("board"), new Level033PartController { map = map, controler = Controller });
        Add("scraps", new Level033BrokenMap { star = Star("scraps"), map = board.Node });
        // Index 0 is piece1, whose only target is place1.
        AddAll("piece", Pieces, (name, index) => new Level033Part
        {
            controller = board,
            entity = Item(name, [$"place{index + 1}"]),
        });
    }
}
