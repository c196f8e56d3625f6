namespace Orvanta.Game.Locations;

/// <summary>An acorn lift to the treetops, worked by the portraits of a fox, a frog and an owl.</summary>
public sealed class Location061 : Location
{
    private const int TilesInPicture = 4;

    private Level061CellController board = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("cover");
        yield return Tap("cover") with { Beat = 0.8f };
        foreach (var cell in board.Cells)
        {
            while (!cell.IsCorrect)
            {
                yield return Tap(cell) with { Beat = 0.35f };
            }
        }

        yield return Tap("button");
    }

    protected override void Wire()
    {
        var button = new Level061Button
        {
            star = Star("button"),
            cabin = Find("cabin"),
            mechanism = Find("mechanism"),
            controller = Controller,
        };
        board = CloseUp("board").Add(new Level061CellController
        {
            button = Add("button", button, touchable: false),
            yellowLight = SpriteOf("yellowLight"),
            greenLight = SpriteOf("greenLight"),
            blueLight = SpriteOf("blueLight"),
        });
        (board.yellow, board.green, board.blue) = (Tiles("yellow"), Tiles("green"), Tiles("blue"));
        Add("cover", new Level061Dood { star = Star("cover"), dood = SpriteOf("drawing"), board = board.Node });

        // Until the pictures are whole, the post has no button: its socket points at the notice, and the door's arrow at the socket.
        bool hasButton() => button.Collider.Enabled;
        Add("postSocket", new Nudge { sign = Find("cover"), until = hasButton });
        Add("doorArrow", new Nudge { sign = Find("postSocket"), until = hasButton });
    }

    private Level061Cell[] Tiles(string colour) =>
        AddAll(colour, TilesInPicture, (_, _) => new Level061Cell { controller = board });
}
