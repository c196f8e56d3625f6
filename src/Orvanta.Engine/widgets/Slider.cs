namespace Orvanta.Engine;

/// <summary>A progress bar, on the object that fills it: that is drawn full, from its origin to the right.</summary>
public sealed class Slider : Component
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Node.Scale.X;
        set => Node.Scale = Node.Scale with { X = Math.Clamp(value, 0, 1) };
    }

    protected override void OnCreated() => Value = 0;
}
