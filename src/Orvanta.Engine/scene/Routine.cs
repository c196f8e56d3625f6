namespace Orvanta.Engine;

/// <summary>A sequence of steps and waits, resumed once a frame.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private int framesWaited;
    private long lastFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (Owner, this.steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    /// <summary>Holds the routine, and the tweens it is waiting for.</summary>
    public bool Paused
    {
        get;
        set
        {
            field = value;
            foreach (var tween in wait.Tweens ?? [])
            {
                tween.Paused = value;
            }
        }
    }

    internal Component Owner { get; }

    /// <summary>Ends the routine; tweens that it started run on.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Ends the routine, and stops the tweens it is waiting for where they stand.</summary>
    public void Kill()
    {
        Stop();
        foreach (var tween in wait.Tweens ?? [])
        {
            tween.Kill();
        }
    }

    internal void Resume()
    {
        if (IsRunning && !Paused && lastFrame != Owner.World.Frame && IsWaitOver())
        {
            Advance();
        }
    }

    internal void Advance()
    {
        var goesOn = false;
        try
        {
            goesOn = steps.MoveNext();
        }
        finally
        {
            IsRunning &= goesOn;
        }

        wait = goesOn ? steps.Current : default;
        framesWaited = 0;
        lastFrame = Owner.World.Frame;

        // The step itself may have paused the routine, which must then hold its new tweens too.
        if (Paused)
        {
            Paused = true;
        }
    }

    private bool IsWaitOver()
    {
        var over = ++framesWaited >= wait.Frames;
        foreach (var tween in wait.Tweens ?? [])
        {
            IsRunning &= tween.IsRunning || tween.IsComplete;
            over &= tween.IsComplete;
        }

        return over && (wait.Condition?.Invoke() ?? true);
    }
}
