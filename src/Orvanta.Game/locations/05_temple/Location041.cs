/*
 * Starts the mosaic's tiles out of place and solves them from the same table: Wire turns each tile
 * back by its count in Turns, and Walkthrough taps it that often. Wire has to run first, as
 * Walkthrough reads the board it creates.
 */
namespace Orvanta.Game.Locations;

/// <summary>The hall of fire, with a mosaic of the dragon over its door.</summary>
public sealed class Location041 : Location
{
    /// <summary>The taps that each tile needs, row by row.</summary>
    private static readonly int[] Turns = [1, 2, 1, 3, 2, 1, 2, 1, 3];

    private Level041Board board = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        DragBy("bowl", new Vector2(0.8f, 0)),
        TakeCoin(),
        Tap(board),
        .. board.parts.Zip(Turns).SelectMany(tile => Enumerable.Repeat(Tap(tile.First), tile.Second)),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        board = Add("mosaic", new Level041Board
        {
            star = Star("mosaic"),
            full = SpriteOf("full"),
            board = CloseUp("view"),
            key = Key(new Level041Key()),
        });
        // The board exists before its tiles, since each takes it as controller, and is handed them
        // afterwards.
        board.parts = AddAll("tile", Turns.Length, (name, index) =>
        {
            // A tile with 3 in Turns starts three quarter turns back, as does its small twin, and
            // three taps bring it round.
            Find(name).Rotation = Find($"small{index + 1}").Rotation = -Level041Part.QuarterTurn * Turns[index];
            return new Level041Part { controller = board };
        });
        Add("bowl", new Level041Fire
        {
            dragAxis = DragAxis.X,
            dragTo = Find("bowl").LocalPoint.X + 0.7f,
            limit = 0.2f,
            isDisableOnComplete = true,
            coin = HiddenCoin(),
            fire = Find("fire"),
        });
    }
}
