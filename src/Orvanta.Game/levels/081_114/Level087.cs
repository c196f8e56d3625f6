namespace Orvanta.Game.Levels;

/// <summary>A numbered shell, which changes places with the one it is dropped on.</summary>
public sealed class Level087Shell : Script
{
    public required TutorialStar star;
    public required Level087ShellsController controller;
    public required Entity entity;
    public required int x;
    public required int y;
    public required int number;

    public void Swap(Level087Shell other)
    {
        (x, y, other.x, other.y) = (other.x, other.y, x, y);
        (entity.startPosition, other.entity.startPosition) = (other.entity.startPosition, entity.startPosition);
        entity.ReturnHome();
        other.entity.ReturnHome();
        Delay(Motions.Beat, controller.Check);
    }

    public void Deactivate()
    {
        Retire(star);
        entity.Enabled = false;

        // The hand may already have picked up another shell.
        entity.ReturnHome();
    }

    protected override void Start()
    {
        star.Show();
        entity.IsDestroy = false;
        entity.minDistanceToUse = controller.minDist;
        entity.onUse.AddAction(() =>
        {
            Play(Sound.Drop);
            Swap(entity.usedObj!.Get<Level087Shell>());
        });
    }
}

/// <summary>Frees the key once every row and column of shells has the magic sum.</summary>
public sealed class Level087ShellsController : Script
{
    public const int Side = 4;
    public const int Sum = 34;

    private const float KeyY = -2.8f;

    public required Node bigShell;
    public required Level087Key key;
    public Level087Shell[] shells = [];

    private bool isSolved;

    /// <summary>True once every row and column has the magic sum.</summary>
    public bool IsSolved => isSolved;

    /// <summary>The reach of a swap: half the way between the closest shells.</summary>
    public float minDist { get; private set; }

    public void Check()
    {
        var (sumx, sumy) = (new int[Side], new int[Side]);
        foreach (var shell in shells)
        {
            sumx[shell.x] += shell.number;
            sumy[shell.y] += shell.number;
        }

        if (!isSolved && sumx.Concat(sumy).All(sum => sum == Sum))
        {
            isSolved = true;
            Array.ForEach(shells, shell => shell.Deactivate());
            Solved(Complete);
        }
    }

    public void Complete()
    {
        bigShell.MoveY(bigShell.Point.Y - 4, 1).Then(() => bigShell.Active = false);
        key.Node.MoveY(KeyY, 1).Then(key.Activate);
        Enabled = false;
    }

    protected override void OnCreated() => minDist = shells
        .SelectMany((shell, i) => shells.Take(i).Select(other => shell.Node.DistanceTo(other.Node)))
        .Append(3)
        .Min() / 2;
}

/// <summary>The key behind the big shell.</summary>
public sealed class Level087Key : OwnKey
{
    public required Node door;

    public override void Activate() => Arm(reach: 1.5f, fadeIn: true, restsHere: true);

    protected override void Finish() => controller.CompleteAfterShake(door);
}
