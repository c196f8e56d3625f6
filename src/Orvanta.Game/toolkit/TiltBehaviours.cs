/*
 * Gathers tilted time frame by frame, fires when it exceeds timeToShake, and discards it after a
 * long enough gap.
 */
namespace Orvanta.Game;

public enum TiltDirection
{
    LEFT,
    RIGHT,
    ANY,
}

/// <summary>Fires once when the phone has been tilted to one side for a moment.</summary>
public class TiltBehaviours : Script
{
    private const float Threshold = 0.4f;

    /// <summary>A shorter gap in the tilt keeps the time gathered.</summary>
    private const float ForgetAfter = 0.5f;

    public float timeToShake = 0.1f;
    public required TiltDirection tiltDirection;

    private float elapsedTime;
    private float elapsedResetTime;

    public bool active { get; set; } = true;

    public EngineEvent onComplete { get; private set; } = new();

    /// <summary>
    /// Negative X counts for LEFT and ANY, positive X for RIGHT and ANY; exactly 0.4 either way is
    /// already a tilt.
    /// </summary>
    private bool IsTilted => World.Input.Acceleration.X switch
    {
        <= -Threshold => tiltDirection != TiltDirection.RIGHT,
        >= Threshold => tiltDirection != TiltDirection.LEFT,
        _ => false,
    };

    /// <summary>
    /// Replaces the event, so handlers added before an enabling are no longer reached.
    /// </summary>
    protected override void OnEnabled() => onComplete = new();

    protected override void Update()
    {
        if (!active)
        {
            return;
        }

        if (IsTilted)
        {
            elapsedResetTime = 0;
            // Strictly more: at 0.04 s a frame and the default 0.1, the third tilted frame (0.12)
            // fires.
            if ((elapsedTime += World.FrameTime) > timeToShake)
            {
                active = false;
                onComplete.Execute();
            }
        }
        else if ((elapsedResetTime += World.FrameTime) > ForgetAfter)
        {
            elapsedTime = elapsedResetTime = 0;
        }
    }
}
