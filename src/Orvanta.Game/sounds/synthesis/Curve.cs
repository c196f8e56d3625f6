namespace Orvanta.Game.Sounds;

/// <summary>A value over a sound's length, as evenly spaced points: [0, 1, 0] swells and fades, [440] holds.</summary>
internal static class Curve
{
    /// <summary>The value at a progress from 0 to 1, eased between points so that it has no audible corner.</summary>
    public static double At(ReadOnlySpan<double> points, double progress)
    {
        double position = progress * (points.Length - 1);
        int index = (int)position;
        if (index >= points.Length - 1)
        {
            return points[^1];
        }

        double t = position - index;
        return points[index] + ((points[index + 1] - points[index]) * t * t * (3 - (2 * t)));
    }
}
