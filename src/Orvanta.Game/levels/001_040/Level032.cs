namespace Orvanta.Game.Levels;

/// <summary>A key that is flicked up from ledge to ledge, and can be carried to the door from the last.</summary>
public sealed class Level032Key : Slide
{
    /// <summary>Seconds of flight for each world unit.</summary>
    private const float speed = 0.1f;

    public required LocationController controller;
    public required TutorialStar starKey;
    public required TutorialStar starDoor;
    public required Node door;
    public required Entity entity;

    /// <summary>The ledges in climbing order.</summary>
    public required Node[] positions;

    private byte current;

    private enum Level032Dirrection : byte
    {
        None,
        Left,
        Right,
    }

    private Level032Dirrection WayOn => (positions[current + 1].Point.X - positions[current].Point.X) switch
    {
        < 0 => Level032Dirrection.Left,
        > 0 => Level032Dirrection.Right,
        _ => Level032Dirrection.None,
    };

    protected override void Start()
    {
        starKey.Show();
        onTopSlide.AddAction(() => Run(Throw()));
    }

    private IEnumerable<Wait> Throw()
    {
        Collider.Enabled = false;
        yield return Node.MoveY(Node.Point.Y + 1, Motions.Beat);

        // A ledge straight overhead is in the way, and the key falls back.
        var climbs = WayOn != Level032Dirrection.None;
        var ledge = positions[climbs ? current + 1 : current];
        yield return Node.Move(ledge.Point, Node.DistanceTo(ledge) * speed);
        Collider.Enabled = true;
        if (climbs)
        {
            Check();
        }

        Play(Sound.Drop);
    }

    private void Check()
    {
        if (++current == positions.Length - 1)
        {
            isTopSlideBlock = true;
            Activate();
            Play(Sound.Combine);
        }
    }

    private void Activate()
    {
        Offer(starDoor);
        entity.Enabled = true;
        entity.minDistanceToUse = 1;
        entity.startPosition = Node.Position;
        entity.onUse.AddAction(Unlock);
    }

    private void Unlock()
    {
        starDoor.Complete();
        Play(Sound.Unlock);
        controller.CompleteAfterShake(door, 0.15f);
    }
}
