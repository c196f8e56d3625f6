namespace Orvanta.Game.Locations;

/// <summary>The mammoth's cave. Four hidden slates each show one tile, in its place and the right way up.</summary>
public sealed class Location070 : Location
{
    private const int Rocks = 3;
    private const float BoulderTravel = 1.3f;

    /// <summary>Half the distance between two places, so that a tile is never within reach of two.</summary>
    private const float Reach = 0.42f;

    /// <summary>Where each tile starts, and how many taps from upright. The first belongs in the first place.</summary>
    private static readonly (int Place, int Taps)[] Scramble = [(2, 1), (0, 3), (3, 2), (1, 1)];

    private Level070SymbolController board = null!;

    public override IEnumerable<Step> Walkthrough() =>
        Uncovering().Concat(SwapItem.Sorting(board.symbols)).Concat(board.symbols.SelectMany(Righting));

    protected override void Wire()
    {
        board = Node.Add(new Level070SymbolController
        {
            door = Find("door"),
            controller = Controller,
            rocks = Add("rocks", new Level070Rocks { star = Star("rocks"), rocks = SpritesOf("rock", Rocks) }),
            bigRock = Add("boulder", new Level070BigRock
            {
                dragAxis = DragAxis.X,
                dragTo = Find("boulder").LocalPoint.X - BoulderTravel,
                limit = 0.3f,
                star = Star("boulder"),
            }),
            crystal = Add("crystal", new Level070Crystal { star = Star("crystal"), symbol = SpriteOf("rune") }),
            symbol = Add("corner", new Level070SymbolOnCorner { star = Star("corner") }),
        });
        var places = Array.ConvertAll(FindAll("tile", Scramble.Length), tile => tile.LocalPoint);
        board.symbols = AddAll("tile", Scramble.Length, (name, index) =>
        {
            var (place, taps) = Scramble[index];
            var tile = Item(name, [.. Numbered("tile", Scramble.Length).Except([name])]);
            tile.minDistanceToUse = Reach;
            (tile.Node.LocalPoint, tile.Node.LocalRotation) = (places[place], -90 * taps);
            return new Level070Symbol { star = Star(name), controller = board, current = place, correct = index };
        });
    }

    private static IEnumerable<Step> Righting(Level070Symbol tile)
    {
        while (!tile.IsUpright)
        {
            yield return Tap(tile);
        }
    }

    private IEnumerable<Step> Uncovering() =>
    [
        Rub(board.symbol, until: () => !board.symbol.Enabled),
        Tap(board.crystal),
        .. board.rocks.rocks.Select(_ => Swipe(board.rocks, Direction.Right)),
        DragBy(board.bigRock, new Vector2(-BoulderTravel, 0)) with { Beat = 1.2f },
    ];
}
