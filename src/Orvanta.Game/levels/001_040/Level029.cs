namespace Orvanta.Game.Levels;

/// <summary>Dragged aside, the bush gives up the axe.</summary>
public sealed class Level029Bush : Drag
{
    public required TutorialStar star;
    public required TutorialStar axeStar;
    public required TutorialStar bigWoodStar;
    public required Collider axe;

    private bool rocking;

    protected override void Start()
    {
        base.Start();
        star.Show();
        onComplete.AddAction(FreeAxe);
    }

    /// <summary>Let go short of its end, the sled rocks the way it slides, so that a push upwards or a tap shows which way.</summary>
    public override void OnRelease(PointerEvent pointer)
    {
        if (isComplete || rocking)
        {
            return;
        }

        rocking = true;
        var x = Node.LocalPoint.X;
        Node.MoveLocalX(x - 0.18f, 0.15f).Then(() => Node.MoveLocalX(x, 0.25f).Then(() => rocking = false));
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (rocking && !isComplete)
        {
            Node.KillTweens(complete: false);
            rocking = false;
        }

        base.OnDragBegin(pointer);
    }

    private void FreeAxe()
    {
        star.Complete();
        axeStar.Show();
        bigWoodStar.Show();
        axe.Enabled = true;
        Play(Sound.Magic);
    }
}

/// <summary>The axe, good for one blow.</summary>
public sealed class Level029Axe : Carried
{
    public required Level029BigWood wood;

    protected override void Start()
    {
        entity.minDistanceToUse = 1;
        entity.onUse.AddAction(star.Complete);
        entity.onUse.AddAction(wood.Cut);
    }
}

/// <summary>The log that splits into the last two pieces.</summary>
public sealed class Level029BigWood : Carried
{
    public required Level029WoodPart part1;
    public required Level029WoodPart part2;

    public void Cut()
    {
        part1.Show();
        part2.Show();
        Play(Sound.WoodCreak);
        Sprite.FadeOut();
        Deactivate();
    }
}

/// <summary>A piece of wood. Pieces that are alike share one list of the places still free.</summary>
public sealed class Level029WoodPart : Carried
{
    public required Level029PartController controller;

    public void Show()
    {
        Offer(null, fadeIn: true);
        Node.Jolt(0.15f);
    }

    protected override void Start()
    {
        star.Show();
        entity.onEndDrag.AddAction(PreferNearestPlace);
        entity.WhenUsed(Settle, reach: 1, keep: true);
    }

    /// <summary>Several places are within reach at once, and the first of them would take the piece.</summary>
    private void PreferNearestPlace() =>
        entity.objects.Sort((a, b) => Node.DistanceTo(a).CompareTo(Node.DistanceTo(b)));

    private void Settle()
    {
        var place = entity.usedObj!;
        entity.objects.Remove(place);
        Deactivate();
        Play(Sound.Drop);
        Node.Move(place.Position, Motions.Beat);
        Node.Rotate(0, Motions.Beat);
        controller.Place();
    }
}

/// <summary>Counts the pieces that are in place.</summary>
public sealed class Level029PartController : Script
{
    private const int total = 6;

    public required LocationController controller;

    private byte count;

    public void Place()
    {
        if (++count == total)
        {
            Delay(0.5f, Complete);
        }
    }

    private void Complete()
    {
        Play(Sound.Combine);
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
