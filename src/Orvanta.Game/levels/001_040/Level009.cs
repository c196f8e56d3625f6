/*
 * A chain of steps across two screens. Three acorns fly into the inventory cells and merge into a
 * stick, which is dragged to the boar as bait. The boar's departure ends in the water controller,
 * which clears the spring and sets isCompleted. The scroller reads that flag on each swipe to the
 * right, and the first such swipe after it is set completes the level.
 */
namespace Orvanta.Game.Levels;

/// <summary>Swipes between the two screens; once the spring runs, the swipe back opens the door.</summary>
public sealed class Level009Scroller : LevelScroller
{
    public required Level009WaterController waterController;
    public required LocationController controller;

    protected override void Start()
    {
        // Registers the scrolling itself; the actions added below come on top of it for the same
        // swipes.
        base.Start();
        onLeftSlide.AddAction(TutorialController.Instance.Reset);
        // Called on every swipe to the right, but without effect until the water controller is
        // completed.
        onRightSlide.AddAction(OpenDoor);
        TutorialController.Instance.Drag(new Vector2(2, 0), new Vector2(-2, 0));
    }

    private void OpenDoor()
    {
        if (waterController.isCompleted)
        {
            controller.CompleteLevel(true);
            Play(Sound.Combine);
            waterController.Enabled = false;
            // Retires the scroller, so that further swipes cannot complete the level a second
            // time.
            Deactivate();
        }
    }
}

/// <summary>An acorn to collect.</summary>
public sealed class Level009Item : StarredTap
{
    /// <summary>Its size in a cell.</summary>
    public required Vector2 scale;

    public required Level009Inventory inventory;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        inventory.Add(this);
    }
}

/// <summary>Three cells, whose acorns merge into the stick.</summary>
public sealed class Level009Inventory : Script
{
    /// <summary>
    /// Shared by the flight into a cell, the merging and the delay before the stick appears, which
    /// keeps these steps in time with each other.
    /// </summary>
    private const float FlightTime = 0.4f;

    public required Level009AcornStick stick;
    public required Node[] cells;

    private byte count;

    public void Add(Level009Item acorn)
    {
        // The parent is set first, because the resting point below is local to the cell. Acorns
        // fill the cells in the order they are tapped, whichever they are.
        acorn.Node.SetParent(cells[count++]);
        acorn.Node.MoveLocal(ItemStrip.RestingPoint, FlightTime);
        Play(Sound.Drop);
        var arrival = acorn.Node.ScaleTo(acorn.scale, FlightTime);
        // The count has already been raised, so with three cells the third acorn gives 3 and
        // starts the merge.
        if (count == cells.Length)
        {
            // Waits for the last acorn to reach its size, so that it is seen in its cell before it
            // moves on.
            arrival.Then(Merge);
        }
    }

    private void Merge()
    {
        // Relies on every cell being filled: an acorn is expected as the first child of each.
        foreach (var acorn in cells.Select(cell => cell.Children[0]))
        {
            acorn.MoveX(stick.Node.Point.X, FlightTime);
            acorn.Sprite.FadeOut(FlightTime);
        }

        Play(Sound.Combine);
        // Timed to the moment when the acorns have faded out at the stick's position.
        Delay(FlightTime, stick.Activate);
        Enabled = false;
    }
}

/// <summary>The bait for the boar: small in its cell, and full size in the hand.</summary>
public sealed class Level009AcornStick : Carried
{
    public required TutorialStar boarStar;
    public required Level009Boar boar;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        boarStar.Show();
        Node.Jolt();
        // Grows to full size when picked up, and shrinks back to 0.35 when a drag ends without
        // use.
        entity.onBeginDrag.AddAction(() => Node.Scale = Vector2.One);
        entity.onReset.AddAction(() => Node.Scale = new Vector2(0.35f));
        entity.WhenUsed(Lure, reach: 2, keep: true);
    }

    private void Lure()
    {
        Play(Sound.Pig);
        // Ends the dragging before the stick moves by itself to the boar.
        Deactivate();
        Node.Move(new Vector3(1.38f, 0.81f, -0.15f), 0.3f).Then(() =>
        {
            // The boar sets off only when the bait has arrived, and the stick vanishes in the same
            // step.
            boar.Move();
            Node.Active = false;
        });
    }
}

/// <summary>The boar that lies in the spring until it is lured away.</summary>
public sealed class Level009Boar : Script
{
    /// <summary>
    /// Must match the name of the state in the boar's animator.
    /// </summary>
    public const string MoveState = "Level009BoarMove";

    public required TutorialStar star;
    public required Level009WaterController controller;
    public required Animator anim;

    public void Move()
    {
        star.Complete();
        anim.Play(MoveState);
    }

    public void DoSound() => Play(Sound.Pig);

    /// <summary>
    /// The link to the rest of the puzzle: until this runs, isCompleted stays false and no swipe
    /// opens the door.
    /// </summary>
    public void Complete()
    {
        controller.Complete();
        Enabled = false;
    }
}

/// <summary>Clears the spring, and shows the way back to the door.</summary>
public sealed class Level009WaterController : Script
{
    public required Node branch;
    public required Node evilEye;
    public required Level009Flowers flowers;
    public required Level009Water water;

    public bool isCompleted { get; private set; }

    public void Complete()
    {
        branch.Active = evilEye.Active = false;
        flowers.ShowFresh();
        water.Show();
        Play(Sound.Magic);
        isCompleted = true;
        // The hand now moves from left to right, the reverse of the drag shown at the start,
        // because that swipe leads back to the door and opens it.
        TutorialController.Instance.Drag(new Vector2(-2, 0), new Vector2(2, 0));
    }
}

/// <summary>The wilted flowers by the door.</summary>
public sealed class Level009Flowers : Script
{
    public required Picture flowers;

    /// <summary>
    /// Changes only the picture; the flowers stay where they are.
    /// </summary>
    public void ShowFresh() => Sprite.Picture = flowers;
}

/// <summary>The stream, on both screens.</summary>
public sealed class Level009Water : Script
{
    public required Sprite water1;
    public required Sprite water2;

    public void Show()
    {
        // Both parts fade in together, so the stream is already there on the other screen when the
        // player swipes back.
        water1.FadeIn(0.5f);
        water2.FadeIn(0.5f);
        Play(Sound.Water);
    }
}
