namespace Orvanta.Game.Levels;

/// <summary>Shaken, the branch sheds its leaves for good.</summary>
public sealed class Level055Branch : StarredTap
{
    public required Level055FallingLeafs leafs;

    public bool IsComplete { get; private set; }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.WoodCreak);
        Node.ShakeRotation(0.7f, degrees: 3);
        leafs.Fall();
        IsComplete = true;
    }
}

/// <summary>The leaves that drift down from the tree.</summary>
public sealed class Level055FallingLeafs : Script
{
    private const float Ground = -1.1f;

    private static readonly Vector3 AboveThePicture = new(-0.69f, 4.36f, -0.05f);

    public required Sprite[] leafs;

    /// <summary>Lets them fall one after another, and returns the last one's fade.</summary>
    public Tween Fall() => leafs.Select(Drift).ToList()[^1];

    private static Tween Drift(Sprite leaf, int index)
    {
        var delay = index * Motions.Beat;
        leaf.Node.MoveY(Ground, 0.5f).Eased(Ease.Linear).After(delay);
        var fade = leaf.FadeOut(0.2f).Eased(Ease.Linear).After(delay + Motions.Beat);
        return fade.Then(() => (leaf.Node.Position, leaf.Color) = (AboveThePicture, Color.White));
    }
}

/// <summary>The pile on the key. It grows back for as long as the branch has not been shaken.</summary>
public sealed class Level055LeafController : Script
{
    private const float ClearOfTheKey = 1;

    public required Level055Branch branch;
    public required TutorialStar star;
    public required Level055Key key;
    public required Level055FallingLeafs fallingLeafs;
    public Level055Broom broom = null!;

    /// <summary>Bottom first.</summary>
    public required Sprite[] leafs;

    public int count { get; private set; }

    public Sprite? Top => count > 0 ? leafs[count - 1] : null;

    /// <summary>Judges a sweep by where it has left the top leaf.</summary>
    public void Complete()
    {
        if (Top is not { } top || top.Node.DistanceTo(key.Node) <= ClearOfTheKey)
        {
            return;
        }

        if (!branch.IsComplete)
        {
            top.FadeIn(0.7f);
            Run(AwaitShower());
            return;
        }

        top.FadeOut();
        if (--count == 0)
        {
            broom.Deactivate();
            Play(Sound.Combine);
            key.Activate();
            Retire(star);
        }
    }

    protected override void Start()
    {
        count = leafs.Length;
        star.Show();
    }

    // Waited for, because the last fade's one callback is what takes its leaf back up.
    private IEnumerable<Wait> AwaitShower()
    {
        broom.Collider.Enabled = false;
        yield return fallingLeafs.Fall();
        broom.Collider.Enabled = true;
    }
}

/// <summary>The broom: the top leaf sticks to it, and fades as it is swept away.</summary>
public sealed class Level055Broom : FreeDrag
{
    private const float Reach = 0.5f;

    public required TutorialStar star;
    public required Level055LeafController controller;

    private Vector3 startPos;
    private Sprite? holded;
    private Vector2 startHoldedPos;
    private Vector2 initPos;

    public void Deactivate()
    {
        Retire(star);
        Node.Move(startPos, Motions.Beat);
    }

    protected override void Start()
    {
        star.Show();
        startPos = Node.Position;
        onBeginDrag.AddAction(() => Node.KillTweens());
        onDrag.AddAction(Sweep);
        onEndDrag.AddAction(PutBack);
    }

    private void Sweep()
    {
        if (holded is not null)
        {
            holded.Node.Point = startHoldedPos + Node.Point - initPos;
            var distance = Vector2.Distance(startHoldedPos, Node.Point);
            if (distance > Reach)
            {
                holded.Color = Color.White with { A = MathF.Max(0, MathF.Min(1.5f - (2 * distance), holded.Alpha)) };
            }
        }
        else if (controller.Top is { } top && top.Node.DistanceTo(Node) <= Reach)
        {
            (holded, startHoldedPos, initPos) = (top, top.Node.Point, Node.Point);
        }
    }

    private void PutBack()
    {
        if (holded is not null)
        {
            controller.Complete();
            holded.Node.Point = startHoldedPos;
            holded = null;
        }

        Play(Sound.Drop);
        Node.Move(startPos, Motions.Beat);
    }
}

/// <summary>The key under the leaves.</summary>
public sealed class Level055Key : OwnKey;
