namespace Orvanta.Game.Levels;

/// <summary>Put together with the other half, it makes the glasses.</summary>
public sealed class Level053Lens : Carried
{
    public required Level053Glasses glasses;

    protected override void Start()
    {
        star.Show();
        entity.minDistanceToUse = 1;
        entity.onCombine.AddAction(glasses.Activate);
    }
}

/// <summary>The mended glasses, which stay on the owl.</summary>
public sealed class Level053Glasses : Carried
{
    public required Level053Owl owl;

    public void Activate()
    {
        Offer(star);
        entity.WhenUsed(PutOn, reach: 1, keep: true);
    }

    private void PutOn()
    {
        Node.Move(owl.Node.Position + new Vector3(0, 0, -0.01f), Motions.Beat);
        entity.Enabled = false;
        owl.Activate();
        Retire(star);
    }
}

/// <summary>Able to see again, the owl lets go of its book.</summary>
public sealed class Level053Owl : Script
{
    private const float Floor = -2.28f;

    public required Level053Book book;

    public void Activate()
    {
        Play(Sound.Owl);
        book.Node.MoveY(Floor, 0.4f).Then(() =>
        {
            Play(Sound.Drop);
            book.Activate();
        });
    }
}

/// <summary>The closed book; once it is down, the sliders move and it can be opened.</summary>
public sealed class Level053Book : TapBehaviour
{
    public required TutorialStar star;
    public Level053BigBook book = null!;
    public Level053Slider[] sliders = [];

    public void Activate()
    {
        Offer(star);
        Array.ForEach(sliders, slider => slider.Activate());
    }

    public void Show() => Collider.Enabled = Node.Active = true;

    public void Deactivate() => Retire(star);

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        book.Show();
        Collider.Enabled = Node.Active = false;
    }
}

/// <summary>The open book, which a tap closes.</summary>
public sealed class Level053BigBook : Closer
{
    public required Level053Book book;

    protected override Node View => Node;

    public void Show() => Node.Active = true;

    protected override void OnTap(Vector2 tapPosition)
    {
        base.OnTap(tapPosition);
        book.Show();
    }
}

/// <summary>A knob that slides up and down and snaps to one of four stops.</summary>
public sealed class Level053Slider : Script, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    public required TutorialStar star;
    public required Level053Controller controller;

    private bool isPressed;
    private Grip grip;

    /// <summary>The local y of each stop, from the lowest up.</summary>
    public static IReadOnlyList<float> Stops { get; } = [-1.35f, -0.87375f, -0.53625f, -0.08f];

    /// <summary>The stop it rests at.</summary>
    public byte Position { get; private set; }

    public void Activate() => Offer(star);

    public void Deactivate()
    {
        Retire(star);
        Node.Active = false;
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        if (!isPressed)
        {
            Play(Sound.Drop);
            grip = new Grip(Node.Position, pointer.Point);
            isPressed = true;
            Node.ShakeScale(0.2f, 0.1f).Then(() => isPressed = false);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        Node.Point = Node.Point with { Y = grip.Follow(pointer).Y };
        Node.LocalPoint = Node.LocalPoint with { Y = Math.Clamp(Node.LocalPoint.Y, Stops[0], Stops[^1]) };
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        Play(Sound.Drop);
        Position = Node.LocalPoint.Y switch
        {
            > -0.3575f => 3,
            > -0.715f => 2,
            > -1.0325f => 1,
            _ => 0,
        };
        Node.LocalPoint = Node.LocalPoint with { Y = Stops[Position] };
        controller.Check();
    }
}

/// <summary>Opens each padlock when the sliders show its code, and the door when both are off.</summary>
public sealed class Level053Controller : Script
{
    public required Node lock1, lock2;
    public required LocationController controller;
    public required Level053Book book;
    public required byte[] correct1, correct2;
    public Level053Slider[] sliders = [];

    private bool isLock1Opened, isLock2Opened;

    public void Check()
    {
        CheckLock1();
        CheckLock2();
        if (isLock1Opened && isLock2Opened)
        {
            Array.ForEach(sliders, slider => slider.Deactivate());
            book.Deactivate();
            Solved(Complete);
        }
    }

    private void CheckLock1() => isLock1Opened = isLock1Opened || TryOpen(lock1, correct1);

    private void CheckLock2() => isLock2Opened = isLock2Opened || TryOpen(lock2, correct2);

    private bool TryOpen(Node padlock, byte[] correct)
    {
        if (!sliders.Select(slider => slider.Position).Take(correct.Length).SequenceEqual(correct))
        {
            return false;
        }

        Play(Sound.Unlock);
        padlock.DropLock(() => padlock.Active = false);
        return true;
    }

    private void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
