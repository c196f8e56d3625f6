namespace Orvanta.Game.Levels;

/// <summary>A stone that sinks and rises until it is stopped at the top.</summary>
public sealed class Level008StoneStage : Script
{
    public required float moveTime;
    public required float pauseTime;

    private Routine? movement;

    /// <summary>True only while it rests at the top.</summary>
    public bool isUpside { get; private set; } = true;

    /// <summary>Locks the stone, if it is resting at the top.</summary>
    public bool Stop()
    {
        if (isUpside)
        {
            movement?.Kill();
            Enabled = false;
        }

        return isUpside;
    }

    protected override void Start() => movement = Run(SinkAndRise(startPos: Node.Point));

    private IEnumerable<Wait> SinkAndRise(Vector2 startPos)
    {
        yield return Wait.Seconds(0.5f);
        while (true)
        {
            isUpside = false;
            yield return Node.MoveY(startPos.Y - 1, moveTime);
            yield return Wait.Seconds(pauseTime);
            yield return Node.MoveY(startPos.Y, moveTime);
            isUpside = true;
            yield return Wait.Seconds(pauseTime);
        }
    }
}

/// <summary>Locks its stone; pulled at the wrong moment, it springs back.</summary>
public sealed class Level008Lever : StarredTap
{
    public required Level008StoneStage stoneStage;
    public required Picture down;
    public required Picture up;
    public required Level008LeverController controller;

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Sprite.Picture = down;
        Play(Sound.Lever);
        if (stoneStage.Stop())
        {
            Retire(star);
            controller.CountStone();
        }
        else
        {
            Delay(0.3f, Reset);
        }
    }

    private void Reset()
    {
        Play(Sound.Error);
        Collider.Enabled = true;
        Sprite.Picture = up;
    }
}

/// <summary>Opens the door when all three stones are locked.</summary>
public sealed class Level008LeverController : Script
{
    public const int Stones = 3;

    public required LocationController controller;

    private byte count;

    public void CountStone()
    {
        if (++count == Stones)
        {
            Complete();
        }
    }

    private void Complete()
    {
        controller.CompleteLevel(true);
        Play(Sound.Combine);
        Enabled = false;
    }
}
