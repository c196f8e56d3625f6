namespace Orvanta.Game.Levels;

/// <summary>The door, which opens when its window is whole again.</summary>
public sealed class Level006DoorController : Script
{
    public required LocationController controller;
    public required TutorialStar star;

    /// <summary>The places in the window.</summary>
    public required Node[] parts;

    public required Picture fullDoor;

    private byte count;

    public void AddPart()
    {
        if (++count == parts.Length)
        {
            Sprite.Picture = fullDoor;
            Array.ForEach(parts, part => part.Active = false);
            star.Complete();
            Solved(Complete);
        }
    }

    protected override void Start() => star.Show();

    private void Complete()
    {
        controller.Unlock(Node);
        Enabled = false;
    }
}

/// <summary>A piece of glass, to be dragged to its place in the window.</summary>
public sealed class Level006GlassPart : Carried
{
    public required Level006DoorController controller;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        entity.minDistanceToUse = 1;
        entity.onUse.AddAction(() =>
        {
            Play(Sound.Magic);
            entity.usedObj!.Sprite.FadeIn().Then(controller.AddPart);
        });
    }

    protected override void Start()
    {
        if (Collider.Enabled)
        {
            Activate();
        }
    }
}

/// <summary>The flower pot, which breaks and gives up a piece.</summary>
public sealed class Level006Flowers : StarredTap
{
    public required Sprite full;
    public required Sprite broken;
    public required Level006GlassPart part;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        full.CrossFade(broken);
        part.Activate();
        Retire(star);
    }
}

/// <summary>A patch of loose earth with a piece under it.</summary>
public sealed class Level006Patch : StarredTap
{
    public required Level006GlassPart part;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Sprite.FadeIn();
        part.Activate();
        Retire(star);
    }
}
