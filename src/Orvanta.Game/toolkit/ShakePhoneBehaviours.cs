namespace Orvanta.Game;

/// <summary>Fires once when the phone is shaken.</summary>
public class ShakePhoneBehaviours : Script
{
    /// <summary>Of the squared acceleration, in g.</summary>
    public const float shakeDetectionThreshold = 1.3f;

    public readonly EngineEvent onShakeComplete = new();

    public bool active { get; set; }

    public void Activate() => active = true;

    protected override void Start() => Activate();

    protected override void Update()
    {
        if (active && World.Input.Acceleration.LengthSquared() >= shakeDetectionThreshold)
        {
            active = false;
            onShakeComplete.Execute();
        }
    }
}
