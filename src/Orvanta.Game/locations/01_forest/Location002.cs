/*
 * Wires a stump whose barricade gets its five board sprites in reverse order, and solves it with
 * one tap for each board.
 */
namespace Orvanta.Game.Locations;

/// <summary>A stump whose door is boarded up.</summary>
public sealed class Location002 : Location
{
    private const int Boards = 5;

    public override IEnumerable<Step> Walkthrough() => Enumerable.Repeat(Tap("barricade"), Boards);

    protected override void Wire() => Add("barricade", new Level002Brunch
    {
        star = Star("barricade"),
        controller = Controller,
        brunches = [.. SpritesOf("board", Boards).Reverse()],
    });
}
