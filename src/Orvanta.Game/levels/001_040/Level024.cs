/*
 * Plays a tracing puzzle over a chain of cookies, with a coin to be found in the oven on the side.
 * The tin shows the first cookie; dragging from point to point ices the line between them, and a
 * finished cookie shows the next or, if there is none, completes the level. The lines hold the
 * progress, and a wrong move or an early release wipes it.
 */
namespace Orvanta.Game.Levels;

/// <summary>The tin that the first cookie comes out of.</summary>
public sealed class Level024Cookies : StarredTap
{
    public required Level024Cookie first;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Magic);
        first.Show();
    }
}

/// <summary>A cookie whose figure must be iced in one stroke, and no line of it twice.</summary>
public sealed class Level024Cookie : Script, IPressHandler, IReleaseHandler, IDragHandler
{
    /// <summary>How near the finger must come to a point.</summary>
    public const float distance = 0.35f;

    private const float delay = 1;

    public required Node[] points;
    public required Level024Line[] lines;
    public required LocationController controller;
    public Level024Cookie? next;

    private bool isComplete;
    private bool isPonterDown;
    private Node? current;

    public void Show()
    {
        Node.FadeGroup(1, Motions.Beat);
        Collider.Enabled = true;
    }

    public void OnPress(PointerEvent pointer) => isPonterDown = true;

    public void OnRelease(PointerEvent pointer)
    {
        isPonterDown = false;
        if (!isComplete)
        {
            Reset();
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isPonterDown || isComplete || NewPointAt(pointer.Point) is not { } reached)
        {
            return;
        }

        var prev = current;
        current = reached;
        Play(Sound.Drop);
        if (prev is not null)
        {
            Ice(prev, reached);
        }
    }

    /// <summary>
    /// The current point is left out, so a resting finger counts once. Points should be at least
    /// 0.7 apart, twice the distance, or a finger between two would hop back and forth.
    /// </summary>
    private Node? NewPointAt(Vector2 pos) =>
        Array.Find(points, point => point != current && Vector2.Distance(point.Point, pos) < distance);

    private void Ice(Node from, Node to)
    {
        // Both a missing line and one already iced fail this pattern. Only the first line joining
        // a pair is found, so no two lines may share the same ends.
        if (Array.Find(lines, line => line.Joins(from, to)) is not { isPassed: false } currentRay)
        {
            Play(Sound.Error);
            // The finger is still down, so the next drag near a point starts a new stroke there.
            Reset();
            return;
        }

        currentRay.SetLighneted(true);
        if (lines.All(line => line.isPassed))
        {
            // Must be set before the finger lifts, or OnRelease would wipe the finished figure.
            isComplete = true;
            Collider.Enabled = false;
            Solved(Next, delay);
        }
    }

    private void Reset()
    {
        current = null;
        foreach (var line in lines)
        {
            line.SetLighneted(false);
        }
    }

    private void Next()
    {
        Node.FadeGroup(0, Motions.Beat);
        Reset();
        if (next is null)
        {
            controller.CompleteLevel(true);
        }
        else
        {
            next.Show();
        }

        Enabled = false;
    }
}

/// <summary>The icing on one line of a figure.</summary>
public sealed class Level024Line : Script
{
    public required Node start;
    public required Node finish;
    public required Visual lightened;

    public bool isPassed { get; private set; }

    /// <summary>
    /// A line may be drawn from either end.
    /// </summary>
    public bool Joins(Node a, Node b) => (start == a && finish == b) || (start == b && finish == a);

    public void SetLighneted(bool on)
    {
        isPassed = on;
        lightened.Color = on ? Color.White with { A = 0.6f } : Color.Clear;
    }
}

/// <summary>The oven that hides the coin.</summary>
public sealed class Level024FirePlace : TapBehaviour
{
    public required Coin coin;

    protected override void OnTap(Vector2 tapPosition)
    {
        coin.ShowCoin();
        coin.Node.MoveLocal(new Vector3(0.323f, -0.331f, -0.04f), Motions.Beat);
    }
}
