namespace Orvanta.Game.Sounds;

/// <summary>Seeded chance (a linear congruential generator), so that a clip is the same on every run.</summary>
internal sealed class Chance(int seed)
{
    // Multiplying by the golden ratio sets neighbouring seeds far apart.
    private ulong _state = unchecked((ulong)seed * 0x9E3779B97F4A7C15);

    /// <summary>A number from <paramref name="low"/> up to, but not including, <paramref name="high"/>.</summary>
    public double Between(double low, double high)
    {
        _state = unchecked((_state * 6364136223846793005) + 1442695040888963407);
        return low + ((high - low) * (int)(_state >> 40) * (1.0 / (1 << 24)));
    }

    /// <summary>One of the choices.</summary>
    public T Pick<T>(ReadOnlySpan<T> choices) => choices[(int)Between(0, choices.Length)];
}
