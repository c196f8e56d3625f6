/*
 * Sets up a sliding fruit board in a close-up, then a chain of objects outside it: the mallet goes
 * to the melon and the key to the doorway. The controller gets the cells, the fruit stages and the
 * swipe source in one go, and the mallet gets the controller, the key and both states of the
 * melon. The walkthrough follows the same path.
 */
namespace Orvanta.Game.Locations;

/// <summary>A fruiterer's terrace, where cherries grow into a melon with a key inside.</summary>
public sealed class PromoLevel02 : PromoLevel
{
    private const int Side = PromoLevel02Controller.maxLine;
    private const float CellSize = 0.9f;

    /// <summary>
    /// The walkthrough goes round these four for as long as the board is not complete, without
    /// looking at the cells.
    /// </summary>
    private static readonly Direction[] Round = [Direction.Left, Direction.Down, Direction.Right, Direction.Up];

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("crate");
        yield return Look("recipe");
        // The controller is not kept in a field, so it is fetched from the node that Wire added it
        // to.
        var board = Find("board").Get<PromoLevel02Controller>();
        for (var swipe = 0; !board.IsComplete; swipe++)
        {
            yield return Swipe(Find("cells").Point, Round[swipe % Round.Length]) with { Beat = 0.2f };
        }

        yield return Drag("mallet", to: "melon");
        yield return Drag("key", to: "doorway");
    }

    protected override void Wire()
    {
        var board = CloseUp("board");
        var pool = board.AddChild("pool");
        pool.Active = false;
        // Cells are listed row by row: index i lies in row i / Side and column i % Side.
        var controller = board.Add(new PromoLevel02Controller
        {
            cellsOnLine = [.. Enumerable.Range(0, Side * Side).Select(i => Cell(i / Side, i % Side))],
            stages = [Picture("cherries"), Picture("lemon"), Picture("pineapple"), Picture("watermelon")],
            slideBehaviour = board.Add(new SlideBehaviours()),
            stackWrapper = pool,
            board = board,
            tableWatermelon = Find("melon"),
        });
        Add("crate", new PromoLevel02Button { board = board });
        Add("mallet", new PromoLevel02Rolling
        {
            controller = controller,
            key = Add("key", new PromoLevel02Key { openedDoors = SpriteOf("doorway") }).Node,
            watermelon = Find("melon"),
            watermelonCrashed = Find("halves"),
        });

        // A touch on the melon shows what is to crack it.
        Add("melon", new Nudge { sign = Find("mallet") });

        // Never set back to false, so the swipe cue is gone for good after the first touch on the
        // board.
        var isTouched = false;
        controller.slideBehaviour.onPointerDown.AddAction(() => isTouched = true);
        Add("swipeCue", new Cue { when = () => !isTouched });
        Add("wish", new Cue { when = () => !controller.IsComplete });
    }

    private PromoLevel02Cell Cell(int row, int column)
    {
        // Dividing by 2f keeps the half for an even side. With a side of 4 the middle is 1.5, and
        // the columns lie at -1.35, -0.45, 0.45 and 1.35; rows are subtracted the other way, which
        // puts row 0 on top.
        const float Middle = (Side - 1) / 2f;
        return Stamp("cell", Find("cells"), new Vector2(column - Middle, Middle - row) * CellSize)
            .Add(new PromoLevel02Cell { row = row, column = column });
    }
}
