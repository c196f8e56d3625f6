namespace Orvanta.Game.Levels;

/// <summary>The cover: one tap takes the drawing off it, the next opens the board.</summary>
public sealed class Level061Dood : StarredTap
{
    public required Sprite dood;
    public required Node board;

    private byte count;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        if (++count == 1)
        {
            dood.Node.DropAway();
            return;
        }

        board.Active = true;
        Retire(star);
    }
}

/// <summary>Three pictures of turned tiles, each with a lamp that burns while it is whole.</summary>
public sealed class Level061CellController : Script
{
    public required Level061Button button;
    public required Sprite yellowLight, greenLight, blueLight;
    public Level061Cell[] yellow = [], green = [], blue = [];

    public IEnumerable<Level061Cell> Cells => yellow.Concat(green).Concat(blue);

    public void Check()
    {
        Light(yellowLight, yellow);
        Light(greenLight, green);
        Light(blueLight, blue);
        if (Cells.All(cell => cell.IsCorrect))
        {
            foreach (var cell in Cells)
            {
                cell.Deactivate();
            }

            Solved(Complete);
        }
    }

    protected override void OnEnabled()
    {
        foreach (var cell in Cells)
        {
            cell.Node.Rotation = Level061Cell.Quarter * World.Random.Whole(0, 3);
        }
    }

    private static void Light(Sprite lamp, Level061Cell[] group) =>
        lamp.Fade(group.All(cell => cell.IsCorrect) ? 1 : 0, Motions.Beat);

    private void Complete()
    {
        button.Activate();
        Node.Active = false;
        Enabled = false;
    }
}

/// <summary>A tile that makes a quarter turn at each tap.</summary>
public sealed class Level061Cell : TapBehaviour
{
    public const float Quarter = 90;

    public required Level061CellController controller;

    public bool IsCorrect => Node.Rotation == 0;

    public void Deactivate() => Retire();

    protected override void OnTap(Vector2 tapPosition)
    {
        // The turn that this tap cuts short may be the one that solves the board; the tile then stays upright.
        Node.KillTweens(complete: true);
        if (Enabled)
        {
            Node.RotateBy(Quarter, Motions.Beat).Then(controller.Check);
        }

        Play(Sound.Drop);
    }
}

/// <summary>The button that sends the cabin up.</summary>
public sealed class Level061Button : TapBehaviour
{
    public required TutorialStar star;
    public required Node cabin;
    public required Node mechanism;
    public required LocationController controller;

    public void Activate() => Offer(star, fadeIn: true);

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Lever);
        mechanism.ScaleY(1, 0.5f);
        cabin.MoveLocalY(1.2f, 0.5f).Then(() =>
        {
            Play(Sound.Combine);
            controller.CompleteLevel(true);
        });
    }
}
