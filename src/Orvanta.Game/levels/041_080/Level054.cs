namespace Orvanta.Game.Levels;

/// <summary>Tapped, the dream catcher opens its close-up.</summary>
public sealed class Level054DreamCatcher : StarredTap
{
    public required Node board;

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        star.Complete();
        Play(Sound.Drop);
        board.Active = true;
    }
}

/// <summary>Shuts the close-up and clears the drawing.</summary>
public sealed class Level054Closer : Closer
{
    public required Level054GameBoard board;
    public required Collider dreamcather;

    protected override void OnTap(Vector2 tapPosition)
    {
        // A finished board closes itself, and could not be closed again if it were reopened.
        if (!board.isComplete)
        {
            dreamcather.Enabled = true;
            board.Reset();
            base.OnTap(tapPosition);
        }
    }
}

/// <summary>A thread between two beads.</summary>
public sealed class Level054Line : Script
{
    public required Node start, finish;
    public required Visual lightened;

    public bool IsPassed { get; private set; }

    public void SetLighneted(bool isActive)
    {
        IsPassed = isActive;
        lightened.Color = Color.White with { A = isActive ? 1 : 0.3f };
    }
}

/// <summary>The web, to be drawn from bead to bead with every thread used once.</summary>
public sealed class Level054GameBoard : Script, IPressHandler, IReleaseHandler, IDragHandler
{
    /// <summary>How near a bead the finger must be.</summary>
    private const float distance = 0.17463546f;

    public required LocationController controller;

    /// <summary>The rubber band from the last bead to the finger.</summary>
    public required Line line;

    public required Node[] points;
    public required Level054Line[] lines;

    // The path so far: its beads, and the threads between them.
    private readonly List<Node> p = [];
    private readonly List<Level054Line> l = [];
    private bool isDrawing;
    private bool isMissed;

    public bool isComplete { get; private set; }

    /// <summary>The bead that the next thread must start from; none before the first.</summary>
    public Node? LastPoint => p.Count > 0 ? p[^1] : null;

    public void Reset()
    {
        p.Clear();
        l.ForEach(thread => thread.SetLighneted(false));
        l.Clear();
    }

    public void OnPress(PointerEvent pointer)
    {
        if (isComplete)
        {
            return;
        }

        isDrawing = false;
        var point = PointUnder(pointer);
        isMissed = p.Count == 0 && point is null;
        if (p.Count >= 2 && point == p[^2])
        {
            Undo();
        }
        else if (point is not null && (p.Count == 0 || point == p[^1]))
        {
            Play(Sound.Drop);
            if (p.Count == 0)
            {
                p.Add(point);
            }

            isDrawing = line.Node.Active = true;
            OnDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isDrawing)
        {
            line.Through(p[^1].Point, pointer.Point);
        }
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (isComplete || isMissed)
        {
            return;
        }

        isDrawing = line.Node.Active = false;
        if (p.Count > 0 && PointUnder(pointer) is { } point && GetLine(p[^1], point) is { IsPassed: false } thread)
        {
            p.Add(point);
            l.Add(thread);
            thread.SetLighneted(true);
            Check();
        }
        else if (p.Count == 1)
        {
            p.Clear();
        }
    }

    private Node? PointUnder(PointerEvent pointer) =>
        Array.Find(points, point => Vector2.Distance(point.Point, pointer.Point) <= distance);

    private Level054Line? GetLine(Node a, Node b) =>
        Array.Find(lines, thread => (thread.start, thread.finish) == (a, b) || (thread.start, thread.finish) == (b, a));

    private void Undo()
    {
        Play(Sound.Drop);
        l[^1].SetLighneted(false);
        l.RemoveAt(l.Count - 1);
        p.RemoveAt(p.Count - 1);
    }

    private void Check()
    {
        if (lines.All(thread => thread.IsPassed))
        {
            Collider.Enabled = false;
            isComplete = true;
            Solved(Complete);
        }
    }

    private void Complete()
    {
        Node.Active = false;
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
