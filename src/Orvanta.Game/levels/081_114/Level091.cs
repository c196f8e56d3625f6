namespace Orvanta.Game.Levels;

/// <summary>A loose part of the stand. It fits only once the part it rests on is in place.</summary>
public sealed class Level091Part : ReusableTool
{
    public required Level091PartController controller;
    public Level091Part? previous;

    private bool isPlaced;

    protected override void Start() => Arm();

    protected override void UseOn(Node target)
    {
        if (previous is { isPlaced: false })
        {
            Play(Sound.Drop);
            entity.ReturnHome().Then(() => Sprite.Picture = entity.spriteOnReset);
            return;
        }

        Deactivate();
        isPlaced = true;
        Play(Sound.Magic);
        Node.Move(target.Position, Motions.Beat);
        controller.Add();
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
        entity.WhenUsed(Place, reach: 1, keep: true);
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

    public void Activate()
    {
        Node.Jolt();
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
