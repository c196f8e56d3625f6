/*
 * Wires a chain in which each object holds the next one to be used: the bush holds the axe's star
 * and collider, the axe holds the log, and the log holds the two rails. Wire therefore builds them
 * in reverse, ending with the bush, while Walkthrough plays the chain forwards and then sets rails
 * and rungs in place. Both kinds of piece share one controller, which Pieces passes on.
 */
namespace Orvanta.Game.Locations;

/// <summary>A wreck high on the rocks. Its ladder needs four rungs, and two rails split from a log.</summary>
public sealed class Location029 : Location
{
    private const int Rails = 2;
    private const int Rungs = 4;

    public override IEnumerable<Step> Walkthrough() =>
    [
        DragBy("bush", new Vector2(-1.1f, 0)),
        Drag("axe", to: "log"),
        .. Build("rail", Rails),
        .. Build("rung", Rungs),
    ];

    protected override void Wire()
    {
        var ladder = Node.Add(new Level029PartController { controller = Controller });
        var rails = Pieces("rail", Rails, ladder, touchable: false);
        Pieces("rung", Rungs, ladder, touchable: true);
        var log = Add("log", new Level029BigWood
        {
            star = Star("log"),
            part1 = rails[0],
            part2 = rails[1],
            entity = Item("log", []),
        });
        var axe = Add("axe", new Level029Axe
        {
            star = Star("axe"),
            wood = log,
            entity = Item("axe", ["log"], touchable: false),
        });
        Add("bush", new Level029Bush
        {
            dragAxis = DragAxis.X,
            dragTo = -2.15f,
            limit = 0.4f,
            isDisableOnComplete = true,
            star = Star("bush"),
            axeStar = axe.star,
            bigWoodStar = log.star,
            axe = axe.Collider,
        });
    }

    /// <summary>
    /// Pairs by number, so rail1 goes to railPlace1 and rung4 to rungPlace4.
    /// </summary>
    private static IEnumerable<Step> Build(string kind, int count) =>
        Numbered(kind, count).Zip(Numbered($"{kind}Place", count), (piece, place) => Drag(piece, to: place));

    private Level029WoodPart[] Pieces(string kind, int count, Level029PartController ladder, bool touchable)
    {
        // One list serves all pieces of a kind, so rung1 is given all four rung places and not
        // just the one with its number.
        List<Node> places = [.. FindAll($"{kind}Place", count)];
        return AddAll(kind, count, (name, _) => new Level029WoodPart
        {
            star = Star(name),
            controller = ladder,
            entity = Add(name, new Entity { objects = places }, touchable),
        });
    }
}
