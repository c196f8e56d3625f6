using System.Diagnostics;

namespace Orvanta.Workshop;

/// <summary>Durations in milliseconds.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];

    public double Median => Percentile(50);

    public double Worst => Percentile(100);

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        values.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>Times work that may find nothing to do, and keeps the time only if it did something.</summary>
    public void TimeIfAny(Func<bool> work)
    {
        var start = Stopwatch.GetTimestamp();
        if (work())
        {
            values.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public double Percentile(int percent)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[(int)Math.Ceiling(values.Count * percent / 100.0) - 1];
    }
}
