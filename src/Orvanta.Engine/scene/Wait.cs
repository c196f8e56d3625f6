namespace Orvanta.Engine;

/// <summary>What a routine waits for before it goes on. Yielding a tween waits for that tween.</summary>
public readonly struct Wait
{
    private Wait(int frames, Func<bool>? condition, Tween[]? tweens) =>
        (Frames, Condition, Tweens) = (frames, condition, tweens);

    public static Wait NextFrame => default;

    internal int Frames { get; }

    internal Func<bool>? Condition { get; }

    internal Tween[]? Tweens { get; }

    public static implicit operator Wait(Tween tween) => All(tween);

    public static Wait Seconds(float seconds) => new(World.Frames(seconds), null, null);

    public static Wait Until(Func<bool> condition) => new(0, condition, null);

    /// <summary>Waits for several tweens. If one is killed before its end, the routine ends with it.</summary>
    public static Wait All(params Tween[] tweens) => new(0, null, tweens);
}
