namespace Orvanta.Game;

/// <summary>A row of cells that holds items as their children, and that the player can slide sideways.</summary>
public abstract class ItemStrip : Script, IDragBeginHandler, IDragHandler
{
    private const int CellsInView = 4;
    private const float CellPitch = 1.2f;

    /// <summary>The leftmost world x that the strip may slide to.</summary>
    public float left;

    public required Node[] cells;

    /// <summary>A tab that shows, while items have slid out of sight to the left, that the strip can be pulled back.</summary>
    public Node? more;

    /// <summary>On the tab: the picture of the nearest item out of sight.</summary>
    public Node? moreItem;

    /// <summary>The same at the right end, for items that lie out of sight to the right.</summary>
    public Node? moreRight, moreRightItem;

    /// <summary>On each tab, one mark for each item out of sight on its side, as many as there are marks.</summary>
    public Node[] moreMarks = [], moreRightMarks = [];

    /// <summary>The nearest item out of sight on each side, whose picture that side's tab shows.</summary>
    public Node? HiddenLeft { get; private set; }

    public Node? HiddenRight { get; private set; }

    // The strip keeps its own list: an item that has left is still its cell's child until the end of the frame.
    private readonly Dictionary<Node, Node> itemIn = [];
    private Grip grip;

    /// <summary>Where an item rests in its cell.</summary>
    public static Vector3 RestingPoint => new(0, 0, -0.01f);

    /// <summary>Closes the gap behind an item. The item itself is left for its level to move or destroy.</summary>
    public void Remove(Node item)
    {
        var index = Array.FindIndex(cells, cell => ItemIn(cell) == item);
        if (index < 0)
        {
            return;
        }

        itemIn.Remove(cells[index]);
        for (var i = index + 1; i < cells.Length; i++)
        {
            if (ItemIn(cells[i]) is { } later)
            {
                itemIn.Remove(cells[i]);
                Seat(later, cells[i - 1]);
            }
        }
    }

    public void Deactivate() => Retire();

    /// <summary>Slides the strip back to its start, where its first item shows.</summary>
    public void PullBack() => SlideTo(0);

    /// <summary>Slides the strip on until its last item shows at the right end.</summary>
    public void PullForward()
    {
        if (Array.FindLastIndex(cells, cell => ItemIn(cell) is not null) is var last and >= 0)
        {
            SlideTo(Node.Point.X + (EdgeOfView - (cells[last].Point.X + CellPitch / 2)));
        }
    }

    private void SlideTo(float x)
    {
        Play(Sound.MenuClick);
        Node.KillTweens();
        Node.MoveX(Math.Clamp(x, left, 0), Motions.Beat);
    }

    /// <summary>The world x of the screen's right edge; the left one is its mirror.</summary>
    private static float EdgeOfView => Space.Width / 2;

    protected override void Update()
    {
        if (more is null && moreRight is null)
        {
            return;
        }

        // An item counts as out of sight once less than a quarter of its cell shows.
        var sight = EdgeOfView - CellPitch / 4;
        var (toLeft, nearestLeft, toRight, nearestRight) = (0, (Node?)null, 0, (Node?)null);
        foreach (var cell in cells)
        {
            // An item carried out of the strip by a finger is in sight, whatever its cell's place.
            if (ItemIn(cell) is not { } item || item.Find<Entity>() is { IsHeld: true })
            {
                continue;
            }

            if (cell.Point.X < -sight)
            {
                (toLeft, nearestLeft) = (toLeft + 1, item);
            }
            else if (cell.Point.X > sight)
            {
                (toRight, nearestRight) = (toRight + 1, nearestRight ?? item);
            }
        }

        (HiddenLeft, HiddenRight) = (nearestLeft, nearestRight);
        ShowHidden(more, moreItem, moreMarks, toLeft, nearestLeft);
        ShowHidden(moreRight, moreRightItem, moreRightMarks, toRight, nearestRight);
    }

    /// <summary>A tab shows while items are out of sight on its side, with the nearest one's picture and their count.</summary>
    private static void ShowHidden(Node? tab, Node? picture, Node[] marks, int hidden, Node? nearest)
    {
        if (tab is null)
        {
            return;
        }

        // A tab that carries an item out stays until the drop, bare if nothing else is out of sight.
        tab.Active = nearest is not null || tab.Find<StripTab>() is { IsCarrying: true };
        if (picture is not null)
        {
            picture.Active = nearest is not null;
            if (nearest is not null)
            {
                picture.Sprite.Picture = nearest.Sprite.Picture;
            }
        }

        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].Active = i < hidden;
        }
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        grip = new Grip(Node.Position, pointer.Point);
        Play(Sound.MenuClick);
    }

    public virtual void OnDrag(PointerEvent pointer) =>
        Node.Point = Node.Point with { X = Math.Clamp(grip.Follow(pointer).X, left, 0) };

    /// <summary>Flies an item into the first free cell, and returns the tween of its shrinking.</summary>
    protected Tween Stow(Node item, float scale)
    {
        var index = Array.FindIndex(cells, cell => ItemIn(cell) is null);
        Play(Sound.Drop);
        item.KillTweens();
        if (index >= CellsInView)
        {
            Node.MoveX(MathF.Max(left, Node.Point.X - CellPitch), 0.3f);
        }

        Seat(item, cells[index]);
        return item.ScaleTo(scale, 0.3f);
    }

    private Node? ItemIn(Node cell) =>
        itemIn.GetValueOrDefault(cell) is { IsAlive: true } item && item.Parent == cell ? item : null;

    private void Seat(Node item, Node cell)
    {
        itemIn[cell] = item;
        item.SetParent(cell);
        item.MoveLocal(RestingPoint, 0.3f);
    }
}

/// <summary>
/// The tab at the edge of a strip that has slid: a tap brings the items on its side into sight (the first ones at
/// the left end, the last ones at the right), a drag sideways slides it, and a drag up out of it, into the room,
/// carries off the item whose picture it shows, as a drag out of that item's cell would.
/// </summary>
public sealed class StripTab : TapBehaviour, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    public required ItemStrip strip;

    /// <summary>It sits at the right end.</summary>
    public bool forward;

    /// <summary>Where a drag began, until its first move shows which way it goes.</summary>
    private Vector2? began;

    /// <summary>The item that the drag carries, if it went up.</summary>
    private Node? carried;

    /// <summary>Whether a drag out of the tab holds an item now.</summary>
    public bool IsCarrying => carried is not null;

    public void OnDragBegin(PointerEvent pointer) => (began, carried) = (pointer.Point, null);

    public void OnDrag(PointerEvent pointer)
    {
        if (began is { } from)
        {
            began = null;
            var way = pointer.Point - from;
            var item = forward ? strip.HiddenRight : strip.HiddenLeft;
            if (way.Y > MathF.Abs(way.X) && item?.Find<Entity>() is { IsFreeze: false })
            {
                // The item comes out under the finger, held by its middle.
                carried = item;
                item.Point = from;
                Forward<IDragBeginHandler>(item, handler => handler.OnDragBegin(new(from)));
            }
            else
            {
                strip.OnDragBegin(new(from));
            }
        }

        if (carried is { IsAlive: true } held)
        {
            Forward<IDragHandler>(held, handler => handler.OnDrag(pointer));
        }
        else if (carried is null)
        {
            strip.OnDrag(pointer);
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (carried is { IsAlive: true } held)
        {
            Forward<IDragEndHandler>(held, handler => handler.OnDragEnd(pointer));
        }

        (began, carried) = (null, null);
    }

    private static void Forward<T>(Node item, Action<T> call)
    {
        foreach (var component in item.Components.ToArray())
        {
            if (component is T handler && component.IsRunning)
            {
                call(handler);
            }
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (forward)
        {
            strip.PullForward();
        }
        else
        {
            strip.PullBack();
        }
    }
}
