/*
 * Runs a chain of steps that ends in a painting puzzle on a grid. Clearing the leaves enables the
 * button, the button lowers the panel, and rubbing the cloth over the mud until it is gone
 * activates the marker. Swipes then drive the marker through the cells array, where each cell
 * enters itself and which must stay in step with the cells' own x and y. When the marker is stuck,
 * the game either opens the door or takes the trail back.
 */
namespace Orvanta.Game.Levels;

/// <summary>The heap of leaves that hides the button.</summary>
public sealed class PromoLevel04Leaves : Drag
{
    public required PromoLevel04PanelButton btn;

    protected override void Start()
    {
        base.Start();
        onComplete.AddAction(() =>
        {
            btn.Activate();
            Sprite.FadeOut();
        });
    }
}

/// <summary>The button that lets the panel down.</summary>
public sealed class PromoLevel04PanelButton : TapBehaviour
{
    public PromoLevel04Game panel = null!;

    public void Activate() => Collider.Enabled = true;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.MenuClick);
        // The button works once per lowering; raising the panel again by an upward swipe
        // re-enables it.
        Collider.Enabled = false;
        panel.Show();
    }
}

/// <summary>The mud on the panel; its last trace goes at once.</summary>
public sealed class PromoLevel04Dirt : Component
{
    private const float Trace = 0.1f;

    public float Alpha
    {
        get => Sprite.Alpha;
        // Anything under a tenth snaps to zero, so 0.12 less 0.03 is stored as 0 and not 0.09.
        // This also keeps the alpha from going negative.
        set => Sprite.Color = Color.White with { A = value < Trace ? 0 : value };
    }

    public bool IsComplete => Alpha < Trace;
}

/// <summary>The cloth: the further it travels over the mud, the more it wipes off.</summary>
public sealed class PromoLevel04List : PromoTool
{
    private const float Reach = 0.5f;
    private const float WipedPerUnit = 0.1f;

    public required PromoLevel04Dirt dirt;
    public required PromoLevel04Game game;

    private readonly RubbingSound rubbing = new();
    private Vector2 prevPos;

    protected override void Start()
    {
        base.Start();
        // Without this, the first step of a new drag would be measured from where the last one
        // ended and wipe too much at once.
        onBeginDrag.AddAction(() => prevPos = Node.Point);
        onDrag.AddAction(Wipe);
    }

    private void Wipe()
    {
        if (Node.DistanceTo(dirt.Node) < Reach)
        {
            // Wiping depends on distance and not on time: mud at full alpha needs a little over 9
            // units of rubbing to fall below 0.1.
            dirt.Alpha -= WipedPerUnit * Vector2.Distance(prevPos, Node.Point);
            rubbing.Play(this, Sound.Cleaning);
        }

        Check();
        // Updated out of reach too, so that coming back over the mud does not count the travel
        // made elsewhere.
        prevPos = Node.Point;
    }

    private void Check()
    {
        if (dirt.IsComplete)
        {
            Sprite.FadeOut();
            game.Activate();
            Retire();
        }
    }
}

/// <summary>A square of the grid, or the marker, which moves by changing places with the squares.</summary>
public sealed class PromoLevel04Cell : Component
{
    public required int x, y;
    public required CellType type;
    public required PromoLevel04Game game;

    private int startX, startY;

    public enum CellType
    {
        Obstacle,
        Active,
        Deactivated,
        Player,
    }

    /// <summary>Changes places with a cell, and paints it.</summary>
    public void Swap(PromoLevel04Cell cell)
    {
        // The painted square lands where the marker stood, which leaves the trail behind it. With
        // the marker at (0, 0) going right, the square from (1, 0) is painted and moves to (0, 0).
        cell.Activate();
        ChangePlaces(cell);
    }

    public void Activate() => Become(CellType.Active, alpha: 1);

    public void Deactivate() => Become(CellType.Deactivated, alpha: 0);

    /// <summary>
    /// One exchange is enough, although the trail's squares stay shifted: they have all been
    /// unpainted by then and are interchangeable, and obstacles never move.
    /// </summary>
    public void ReturnToStart() => ChangePlaces(game.cells[startX, startY]);

    public void Remove()
    {
        Sprite.FadeOut();
        Enabled = false;
    }

    protected override void OnEnabled()
    {
        (startX, startY) = (x, y);
        // The start is noted here, before any swap, and ReturnToStart relies on it. All 60 slots
        // must be filled by cells, because AllCells is read without null checks.
        game.cells[x, y] = this;
        if (type == CellType.Player)
        {
            game.player = this;
        }
    }

    private void Become(CellType next, float alpha)
    {
        type = next;
        // A cell can be unpainted while still fading in, so the old fade is stopped before it can
        // work against the new one.
        Sprite.KillTweens();
        Sprite.Fade(alpha, Motions.Beat);
    }

    private void ChangePlaces(PromoLevel04Cell other)
    {
        (game.cells[x, y], game.cells[other.x, other.y]) = (other, this);
        (x, y, other.x, other.y) = (other.x, other.y, x, y);
        (Node.LocalPoint, other.Node.LocalPoint) = (other.Node.LocalPoint, Node.LocalPoint);
    }
}

/// <summary>The panel: its marker slides as far as it can, turns a corner each time, and must paint it all.</summary>
public sealed class PromoLevel04Game : SlideBehaviours
{
    public const int Columns = 6, Rows = 10;
    public const float xDistance = 0.62f, yDistance = 0.53f;
    private const float Lowered = 0.4f, Raised = 8;

    /// <summary>
    /// Indexed by column, then row; rows count downwards, so going up lowers y.
    /// </summary>
    public readonly PromoLevel04Cell[,] cells = new PromoLevel04Cell[Columns, Rows];

    public required PromoLevel04PanelButton btn;
    public required Sprite door;
    public PromoLevel04Cell player = null!;

    public enum SlideDirection : byte
    {
        Right,
        Left,
        Up,
        Down,
    }

    public bool isPlayerActive { get; private set; }

    private IEnumerable<PromoLevel04Cell> AllCells => cells.Cast<PromoLevel04Cell>();

    public void Show() => Node.MoveY(Lowered, 1);

    public void Activate()
    {
        player.Sprite.FadeIn();
        isPlayerActive = true;
    }

    protected override void OnCreated() => btn.panel = this;

    protected override void Start()
    {
        onRightSlide.AddAction(() => Move(SlideDirection.Right));
        onLeftSlide.AddAction(() => Move(SlideDirection.Left));
        onDownSlide.AddAction(() => Move(SlideDirection.Down));
        onTopSlide.AddAction(() =>
        {
            // Until the mud is gone an upward swipe sends the panel away and readies the button to
            // fetch it back. The Move below then does nothing, as the marker is not active.
            if (!isPlayerActive)
            {
                Node.MoveY(Raised, 1);
                btn.Activate();
            }

            Move(SlideDirection.Up);
        });
    }

    private void Move(SlideDirection dir)
    {
        if (!isPlayerActive)
        {
            return;
        }

        var isAcross = dir is SlideDirection.Right or SlideDirection.Left;
        var hasMoved = false;
        while (NextStep(dir) is { } next)
        {
            player.Swap(next);
            // The axis just used is blocked and the other one freed, so the next swipe has to turn
            // a corner. A swipe that finds no free square leaves the blocks as they were.
            Block(across: isAcross, upright: !isAcross);
            hasMoved = true;
        }

        // Tested after every swipe: with no unpainted neighbour on any side, the marker can go no
        // further, whether it has won or lost.
        if (Enum.GetValues<SlideDirection>().All(way => NextStep(way) is null))
        {
            Reset();
        }
        else if (hasMoved)
        {
            // A soft rustle for the leaves that a run lays down.
            Play(Sound.Bush);
        }
    }

    /// <summary>The marker's neighbour that way, if it is still to be painted.</summary>
    private PromoLevel04Cell? NextStep(SlideDirection dir)
    {
        var (x, y) = dir switch
        {
            SlideDirection.Right => (player.x + 1, player.y),
            SlideDirection.Left => (player.x - 1, player.y),
            SlideDirection.Up => (player.x, player.y - 1),
            _ => (player.x, player.y + 1),
        };
        var isInside = x is >= 0 and < Columns && y is >= 0 and < Rows;
        // The bounds test must come first, since column 6 or -1 would throw when indexed.
        // Obstacles, painted squares and the marker itself all stop a run.
        return isInside && cells[x, y].type == PromoLevel04Cell.CellType.Deactivated ? cells[x, y] : null;
    }

    private void Block(bool across, bool upright)
    {
        isLeftSlideBlock = isRightSlideBlock = across;
        isTopSlideBlock = isDownSlideBlock = upright;
    }

    /// <summary>
    /// Obstacles and the marker's own square need no paint, so the search is for squares still
    /// Deactivated.
    /// </summary>
    private bool Check() => AllCells.All(cell => cell.type != PromoLevel04Cell.CellType.Deactivated);

    /// <summary>The marker is stuck: either all is painted, or it starts over.</summary>
    private void Reset()
    {
        if (Check())
        {
            Collider.Enabled = false;
            Play(Sound.Magic);
            Delay(1, Complete);
            return;
        }

        // A gentle fall of notes as the trail is taken back.
        Play(Sound.Error);
        // Deactivate changes a cell's type but not the array, which makes it possible during this
        // walk. The marker returns afterwards, as its exchange does alter the array.
        foreach (var cell in AllCells.Where(cell => cell.type == PromoLevel04Cell.CellType.Active))
        {
            cell.Deactivate();
        }

        player.ReturnToStart();
        // A fresh attempt may begin in any direction, so the last run's block must not linger.
        Block(across: false, upright: false);
    }

    private void Complete()
    {
        Node.MoveY(Raised, 1).Then(() =>
        {
            PromoEnding.ShowOpenDoor(door);
            foreach (var cell in cells)
            {
                cell.Remove();
            }

            Enabled = false;
        });
    }
}
