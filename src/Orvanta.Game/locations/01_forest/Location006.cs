/*
 * Four glass pieces are dragged to the places of the same number on one door, which is built first
 * because the pieces take it as their controller. Two pieces can be touched from the start. The
 * third belongs to the pot and the fourth to the patch, so the walkthrough taps each of those
 * before dragging its piece.
 */
namespace Orvanta.Game.Locations;

/// <summary>A toadstool cottage whose stained glass lies about the garden.</summary>
public sealed class Location006 : Location
{
    private const int Pieces = 4;
    private const int InPlainView = 2;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Drag("piece1", to: "place1"),
        Drag("piece2", to: "place2"),
        Tap("pot"),
        Drag("piece3", to: "place3"),
        Tap("patch"),
        Drag("piece4", to: "place4"),
    ];

    protected override void Wire()
    {
        var door = Add("door", new Level006DoorController
        {
            controller = Controller,
            star = Star("door"),
            parts = FindAll("place", Pieces),
            fullDoor = Picture("fullDoor"),
        });
        // The index counts from 0 and the names from 1: index 2 is piece3, bound to place3, and
        // starts untouchable.
        var pieces = AddAll("piece", Pieces, (name, index) => new Level006GlassPart
        {
            star = Star(name),
            controller = door,
            entity = Item(name, [$"place{index + 1}"], touchable: index < InPlainView),
        });
        Add("pot", new Level006Flowers
        {
            star = Star("pot"),
            full = SpriteOf("potWhole"),
            broken = SpriteOf("potBroken"),
            part = pieces[2],
        });
        Add("patch", new Level006Patch { star = Star("patch"), part = pieces[3] });
    }
}
