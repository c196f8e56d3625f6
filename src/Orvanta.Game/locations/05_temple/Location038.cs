namespace Orvanta.Game.Locations;

/// <summary>A garden pavilion, whose key lies under three floors of tiles.</summary>
public sealed class Location038 : Location
{
    /// <summary>The columns and rows of each floor, from the bottom. Tiles are numbered in this order.</summary>
    private static readonly (int Columns, int Rows)[] Floors = [(4, 4), (3, 2), (2, 1)];

    /// <summary>The pairs in an order that clears the pile. Matching the two upper corners is the trap.</summary>
    private static readonly (int First, int Second, byte Type)[] Pairs =
    [
        (22, 0, 1), (23, 15, 2), (16, 3, 1), (21, 12, 3), (18, 19, 4), (17, 14, 5),
        (20, 1, 6), (4, 13, 7), (11, 2, 8), (7, 8, 9), (5, 10, 10), (6, 9, 2),
    ];

    private static readonly Vector2 Pitch = new(0.68f, -0.74f);

    /// <summary>How far a tile's thickness shifts the floor above it.</summary>
    private static readonly Vector2 Lift = new(-0.07f, 0.09f);

    private Level038TileController pile = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        .. Pairs.SelectMany(pair => new[] { pair.First, pair.Second })
            .Select(index => Tap(pile.tiles[index]) with { Beat = 0.2f }),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        pile = Add("pile", new Level038TileController { key = Key(new Level038Key { door = Find("door") }) });
        Place[] places = [.. Places()];
        pile.tiles = [.. places.Select(Tile)];
        foreach (var (tile, place) in pile.tiles.Zip(places))
        {
            tile.blocking = [.. pile.tiles.Where((_, other) => places[other].Blocks(place))];
        }
    }

    private static IEnumerable<Place> Places() =>
        from floor in Floors.Index()
        from row in Enumerable.Range(0, floor.Item.Rows)
        from column in Enumerable.Range(0, floor.Item.Columns)
        let middle = new Vector2(floor.Item.Columns - 1, floor.Item.Rows - 1) / 2
        select new Place((byte)floor.Index, new Vector2(column, row) - middle);

    private Level038Tile Tile(Place place, int index)
    {
        var type = Pairs.Single(pair => pair.First == index || pair.Second == index).Type;
        var node = Stamp($"tile{type}", pile.Node, (place.Cell * Pitch) + (place.Floor * Lift));
        return Add(node, new Level038Tile { controller = pile, floor = place.Floor, type = type });
    }

    /// <summary>Where a tile lies, in tiles from the middle of the pile.</summary>
    private readonly record struct Place(byte Floor, Vector2 Cell)
    {
        public bool Blocks(Place other)
        {
            var gap = Vector2.Abs(Cell - other.Cell);
            return Floor == other.Floor ? gap == Vector2.UnitX : Floor > other.Floor && gap is { X: < 1, Y: < 1 };
        }
    }
}
