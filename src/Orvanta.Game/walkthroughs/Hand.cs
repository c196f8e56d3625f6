namespace Orvanta.Game;

/// <summary>A player's hand: it travels at a person's pace, and acts only through the world's input.</summary>
/// <param name="input">Where it presses.</param>
/// <param name="scope">Where it looks for objects by name.</param>
public sealed class Hand(Input input, Node scope)
{
    /// <summary>In world units a second.</summary>
    private const float TravelSpeed = 6;
    private const float DragSpeed = 4;
    private const int SearchGrid = 9;

    public Input Input => input;

    public Vector2 Point { get; private set; } = new(1.2f, -3.2f);

    public bool IsDown { get; private set; }

    /// <summary>What the hand is waiting for, to explain a step that runs out of time.</summary>
    public string? Trouble { get; private set; }

    /// <summary>Where a target's origin is now.</summary>
    public Vector2 Locate(Target target) => NodeOf(target)?.Point ?? target.Point;

    public void Press()
    {
        IsDown = true;
        input.Press(Point);
    }

    public void Release()
    {
        IsDown = false;
        input.Release(Point);
    }

    /// <summary>Is at a point in the next frame; for a movement that the caller paces itself.</summary>
    public void Place(Vector2 point) => input.Move(Point = Space.Picture.Clamp(point));

    /// <summary>Travels to a point, following it if it moves.</summary>
    public IEnumerable<Wait> MoveTo(Func<Vector2> destination, float? seconds = null)
    {
        var from = Point;
        var distance = Vector2.Distance(from, destination());
        var time = seconds ?? (distance < 0.01f ? 0 : 0.12f + (distance / (IsDown ? DragSpeed : TravelSpeed)));
        var frames = Math.Max(1, World.Frames(time));
        for (var frame = 1; frame <= frames; frame++)
        {
            Place(Vector2.Lerp(from, destination(), Ease.InOutSine.At((float)frame / frames)));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Comes to rest where a press would land on the target, waiting for as long as there is no such place.
    /// </summary>
    public IEnumerable<Wait> Reach(Target target)
    {
        var node = NodeOf(target);
        do
        {
            Vector2? spot;
            while ((spot = node is null ? target.Point : OpenSpot(node)) is null)
            {
                yield return Wait.NextFrame;
            }

            var aim = spot.Value;
            foreach (var wait in MoveTo(() => node?.ToWorld(aim) ?? aim))
            {
                yield return wait;
            }
        }
        while (node is not null && !Lands(Point, node));

        Trouble = null;
    }

    /// <summary>Reaches for the target and presses on it.</summary>
    public IEnumerable<Wait> Grab(Target target) => Reach(target).Concat(Do(Press));

    public IEnumerable<Wait> LetGo() => Do(Release);

    /// <summary>A quick press and release where the hand is.</summary>
    public IEnumerable<Wait> Click() => Do(Press).Append(Wait.Seconds(0.05f)).Concat(LetGo());

    /// <summary>Does something, and gives the world a frame to notice.</summary>
    private static IEnumerable<Wait> Do(Action action)
    {
        action();
        yield return Wait.NextFrame;
    }

    private Node? NodeOf(Target target) => target.Node ?? (target.Name is null ? null : scope.Child(target.Name));

    private bool Lands(Vector2 point, Node node) => Space.Picture.Contains(point) && input.Hit(point) == Surface(node);

    /// <summary>The object itself, or the child that takes its presses for it.</summary>
    private static Node Surface(Node node) =>
        node.Descendants().Prepend(node).FirstOrDefault(part => part.Collider.Enabled && part.Find<Coin>() is null)
            ?? node;

    /// <summary>The local point nearest the middle of the object at which a press would land on it.</summary>
    private Vector2? OpenSpot(Node node)
    {
        var surface = Surface(node);
        if (!surface.ActiveInScene || !surface.Collider.Enabled)
        {
            Trouble = $"'{node.Name}' is {(surface.ActiveInScene ? "not touchable" : "not in the scene")}";
            return null;
        }

        var area = surface.Collider.Bounds.Intersect(Space.Picture);
        var spots = Enumerable.Range(0, SearchGrid * SearchGrid)
            .Select(i => new Vector2((i % SearchGrid) + 0.5f, (i / SearchGrid) + 0.5f) / SearchGrid)
            .Select(share => area.Min + (area.Size * share))
            .OrderBy(spot => Vector2.DistanceSquared(spot, area.Center));
        foreach (var spot in spots)
        {
            if (Lands(spot, node))
            {
                return node.ToLocal(spot);
            }
        }

        Trouble = $"'{node.Name}' is out of the picture or covered by '{input.Hit(area.Center)}'";
        return null;
    }
}
