namespace Orvanta.Game.Levels;

/// <summary>A loose part of the stand. It fits only once the part it rests on is in place.</summary>
public sealed class Level091Part : Script
{
    public required TutorialStar star;
    public required Level091PartController controller;
    public Level091Part? previous;

    private bool isPlaced;

    private Entity entity => Node.Get<Entity>();

    protected override void Start()
    {
        star.Show();
        entity.minDistanceToUse = 1;
        entity.IsDestroy = false;
        entity.onUse.AddAction(Place);
    }

    private void Place()
    {
        if (previous is { isPlaced: false })
        {
            Play(Sound.Drop);
            entity.ReturnHome().Then(() => Sprite.Picture = entity.spriteOnReset);
            return;
        }

        Retire(star);
        isPlaced = true;
        Play(Sound.Magic);
        Node.Move(entity.usedObj!.Position, Motions.Beat);
        controller.Add();
        entity.Enabled = false;
    }
}

/// <summary>The finished stand, into which the parts merge.</summary>
public sealed class Level091PartController : Script
{
    public Level091Part[] parts = [];

    private byte count;

    public bool IsComplete { get; private set; }

    public void Add()
    {
        if (++count < parts.Length)
        {
            return;
        }

        foreach (var part in parts)
        {
            part.Sprite.FadeOut();
            part.Enabled = false;
        }

        Sprite.FadeIn();
        Node.Jolt();
        Play(Sound.Combine);
        IsComplete = true;
    }
}

/// <summary>The dirty sphere: set on the finished stand and rubbed clean, it wakes the pillar.</summary>
public sealed class Level091Sphere : ScrubBehaviour
{
    public required TutorialStar star;
    public required Level091PartController controller;
    public required Level091Pillar pillar;
    public required Sprite glow;

    private Entity entity => Node.Get<Entity>();

    protected override void Start()
    {
        star.Show();
        entity.IsDestroy = false;
        entity.minDistanceToUse = 1;
        entity.onUse.AddAction(Place);
        onScrub.AddAction(() => Sprite.Alpha = 1 - scrubProgress);
        onScrubed.AddAction(Shine);
    }

    private void Place()
    {
        if (!controller.IsComplete)
        {
            entity.ReturnHome();
            Play(Sound.Drop);
            return;
        }

        Node.Move(entity.usedObj!.Position, Motions.Beat).Then(() => active = true);
        Play(Sound.Magic);
        entity.Enabled = controller.Enabled = false;
    }

    private void Shine()
    {
        pillar.Activate();
        Play(Sound.Magic);
        Node.Jolt();
        Sprite.Alpha = 0;
        glow.FadeIn();
        Retire(star);
    }
}

/// <summary>Once woken, the pillar sinks at a tap and frees the key.</summary>
public sealed class Level091Pillar : TapBehaviour
{
    public required TutorialStar star;
    public required KeyBehaviour key;

    /// <summary>The pearl's ray, and the light that it kindles in the pillar.</summary>
    public required Sprite awake;

    public void Activate()
    {
        Node.Jolt();
        awake.FadeIn();
        Offer(star);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        key.Activate();
        Node.DropAway();
    }
}
