namespace Orvanta.Game.Levels;

/// <summary>A locked chest, which holds the next key.</summary>
public sealed class Level096Chest : Script
{
    public readonly EngineEvent onOpened = new();

    public required TutorialStar star;
    public Level096Key? key;
    public KeyBehaviour? doorKey;
    public Sprite? top;
    public Picture? opened;

    /// <summary>Whether the way to it has been cleared.</summary>
    public bool isEnabled;

    public void Open()
    {
        star.Complete();
        onOpened.Execute();
        Play(Sound.Unlock);
        key?.Activate();
        doorKey?.Activate();
        if (opened is not null)
        {
            Sprite.Picture = opened;
        }
        else if (top is not null)
        {
            top.Node.Jolt(0.15f);
            top.FadeOut();
        }

        Enabled = false;
    }
}

/// <summary>The key of one chest. It comes back if that chest cannot be reached yet.</summary>
public sealed class Level096Key : Script
{
    public required Level096Chest chest;
    public required TutorialStar starKey;
    public required TutorialStar starChest;

    /// <summary>What stands before its chest: it jolts when the key is brought to the chest too soon.</summary>
    public Node? blocker;

    private Entity entity => Node.Get<Entity>();

    public void Activate()
    {
        starChest.Show();
        Offer(starKey);
        Sprite.FadeIn(0.5f);
    }

    protected override void Start()
    {
        entity.WhenUsed(Use, reach: 1.5f, keep: true);

        // The first key of the chain lies ready from the start.
        if (Collider.Enabled)
        {
            Activate();
        }
    }

    private void Use()
    {
        if (!chest.isEnabled)
        {
            blocker?.Jolt();
            entity.ReturnHome();
            return;
        }

        Retire(starKey);
        starChest.Complete();
        Play(Sound.Unlock);
        chest.Open();
        Node.Active = entity.Enabled = false;
    }
}

/// <summary>A crumbling wall before a chest.</summary>
public sealed class Level096Wall : StarredTap
{
    public required Level096Chest chest;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Node.DropAway();
        chest.isEnabled = true;
    }
}

/// <summary>Swiped down, the column brings its chest within reach.</summary>
public sealed class Level096Column : Slide
{
    public required TutorialStar star;
    public required Level096Chest chest;

    protected override void Start()
    {
        star.Show();
        onDownSlide.AddAction(Lower);
    }

    private void Lower()
    {
        Play(Sound.Magic);
        Retire(star);
        chest.isEnabled = true;
        Node.MoveY(1, 0.5f).Eased(Ease.OutBack);
    }
}

/// <summary>A chest in front of another. It can be swiped aside once <see cref="next"/> is open.</summary>
public sealed class Level096MovableChest : Slide
{
    public required Level096Chest next;
    public required Level096Chest hidden;

    public void Move(float x)
    {
        Retire();
        Play(Sound.Drop);
        Node.MoveX(x, Motions.Beat);
        hidden.isEnabled = true;
    }

    protected override void Start() => next.onOpened.AddAction(Release);

    private void Release()
    {
        Collider.Enabled = true;
        onLeftSlide.AddAction(() => Move(-0.4f));
        onRightSlide.AddAction(() => Move(2.1f));
    }
}

/// <summary>A door key for a chain that does not end in the toolkit's key.</summary>
public sealed class Level096DoorKey : OwnKey
{
    public required Node door;

    public override void Activate() => Arm(reach: 1.5f, fadeIn: true);

    protected override void Finish() => controller.CompleteAfterShake(door, 0.15f);
}
