namespace Orvanta.Game;

/// <summary>A row of cells that holds items as their children, and that the player can slide sideways.</summary>
public abstract class ItemStrip : Script, IDragBeginHandler, IDragHandler
{
    private const int CellsInView = 4;
    private const float CellPitch = 1.2f;

    /// <summary>The leftmost world x that the strip may slide to.</summary>
    public float left;

    public required Node[] cells;

    /// <summary>A tab that shows, while the first item has slid out of sight, that the strip can be pulled back.</summary>
    public Node? more;

    /// <summary>On the tab: the first item's picture.</summary>
    public Node? moreItem;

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
    public void PullBack()
    {
        Play(Sound.MenuClick);
        Node.KillTweens();
        Node.MoveX(0, Motions.Beat);
    }

    protected override void Update()
    {
        if (more is null)
        {
            return;
        }

        var first = ItemIn(cells[0]);
        more.Active = Node.Point.X < -CellPitch / 2 && first is not null;
        if (more.Active && moreItem is not null)
        {
            moreItem.Sprite.Picture = first!.Sprite.Picture;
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

/// <summary>The tab at the edge of a strip that has slid: a tap pulls the strip back to its first item, a drag slides it.</summary>
public sealed class StripTab : TapBehaviour, IDragBeginHandler, IDragHandler
{
    public required ItemStrip strip;

    public void OnDragBegin(PointerEvent pointer) => strip.OnDragBegin(pointer);

    public void OnDrag(PointerEvent pointer) => strip.OnDrag(pointer);

    protected override void OnTap(Vector2 tapPosition) => strip.PullBack();
}
