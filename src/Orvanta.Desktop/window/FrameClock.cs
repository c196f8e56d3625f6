using System.Diagnostics;

namespace Orvanta.Desktop;

/// <summary>Sixty frames a second, whatever the monitor does.</summary>
internal sealed class FrameClock
{
    /// <summary>After a stall the game skips the lost time rather than racing through it.</summary>
    private const int MostFramesAtOnce = 4;

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / World.FramesPerSecond);

    /// <summary>A frame may be this early, so that a 60 Hz monitor gets exactly one for each of its own.</summary>
    private static readonly TimeSpan Slack = Frame / 4;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan next;

    /// <summary>Sleeps until a frame is due, and returns how many are.</summary>
    public int Wait()
    {
        var early = next - watch.Elapsed;
        if (early > Slack)
        {
            Thread.Sleep(early);
        }

        var due = 1 + Math.Max(0, (int)((watch.Elapsed - next) / Frame));
        next += Frame * due;
        return Math.Min(due, MostFramesAtOnce);
    }
}
