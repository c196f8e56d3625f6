namespace Orvanta.Engine;

/// <summary>A world's random numbers: the same seed gives the same game.</summary>
public sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Whole(int min, int max) => random.Next(min, max + 1);

    public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    public bool Chance(float probability) => random.NextSingle() < probability;

    /// <summary>Any hue, at least half saturated and half bright.</summary>
    public Color BrightColor() => Color.FromHsv(Between(0, 1), Between(0.5f, 1), Between(0.5f, 1));

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public void Shuffle<T>(T[] items) => random.Shuffle(items);
}
