namespace Orvanta.Game.Levels;

/// <summary>Counts the sweets that the frog has eaten; the last one frees the gear behind them.</summary>
public sealed class Level076SweetController : Script
{
    public const int Sweets = 9;

    public required Collider gear;
    public required Coin coin;

    private byte count;

    public void Remove()
    {
        if (++count == Sweets)
        {
            gear.Enabled = true;
        }
    }

    protected override void Start() => coin.ShowCoin();
}

/// <summary>A sweet of the heap, to be fed to the frog.</summary>
public sealed class Level076Sweet : Carried
{
    public required Level076SweetController controller;

    protected override void Start()
    {
        star.Show();
        entity.minDistanceToUse = 1;
        entity.onUse.AddAction(() =>
        {
            Play(Sound.Drop);
            controller.Remove();
        });
    }
}

/// <summary>A gear lying about the mill; once found, it waits in the panel.</summary>
public sealed class Level076Gear : StarredTap
{
    public required Level076BoardGear gear;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Iron);
        Node.Jolt(0.15f);
        Sprite.FadeOut().After(Motions.Beat);
        gear.Activate();
    }
}

/// <summary>A gear in the panel's tray: a shadow until it is found, and then dragged onto its axle.</summary>
public sealed class Level076BoardGear : Carried
{
    public required Level076Panel panel;

    public bool IsFound { get; private set; }

    public void Activate()
    {
        Offer(star);
        Sprite.Color = Color.White;
        IsFound = true;
    }

    public void ActivateEvent()
    {
        entity.IsDestroy = false;
        entity.onUse.RemoveAction(Mount);
        entity.onUse.AddAction(Mount);
    }

    private void Mount()
    {
        Retire(star);
        Play(Sound.Iron);
        Node.Move(entity.usedObj!.Position, Motions.Beat).Then(panel.Add);
    }
}

/// <summary>The machine's panel, which runs once it has all its gears.</summary>
public sealed class Level076Panel : StarredTap
{
    public required Node panel;
    public required Level076GameBoardCloser closer;
    public Level076BoardGear[] gears = [];

    private byte count;

    public bool IsComplete => count >= gears.Length;

    public void Add()
    {
        if (++count < gears.Length)
        {
            return;
        }

        Retire(star);
        Play(Sound.Lever);
        closer.Deactivate();
        foreach (var (index, gear) in gears.Index())
        {
            gear.Node.RotateBy(index % 2 == 0 ? 360 : -360, 0.5f);
        }

        Delay(1, Close);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        panel.Active = true;
        foreach (var gear in gears.Where(gear => gear.IsFound))
        {
            gear.ActivateEvent();
        }
    }

    private void Close() => panel.Active = false;
}

/// <summary>The cross that closes the panel.</summary>
public sealed class Level076GameBoardCloser : Closer
{
    public void Deactivate() => Retire();
}

/// <summary>Starts the machine, or swings back while gears are missing.</summary>
public sealed class Level076Lever : StarredTap
{
    public required Level076Panel panel;
    public required Sprite lamp;
    public required LocationController controller;
    public required Node[] wheels;

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.Lever);
        Node.Rotate(-45, Motions.Beat).Then(OnPulled);
    }

    private void OnPulled()
    {
        if (!panel.IsComplete)
        {
            // The panel, its sockets still empty, shudders to show what the machine lacks.
            panel.Node.Jolt(0.15f);
            Node.Rotate(0, Motions.Beat).Then(() => Collider.Enabled = true);
            return;
        }

        star.Complete();
        Array.ForEach(wheels, wheel => wheel.RotateBy(-720, 2));
        lamp.FadeIn();
        Solved(Complete);
    }

    private void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
