/*
 * Adds frame time to a progress total on each drag event that moves the pointer far enough, and
 * switches itself off once the total reaches 1.
 */
namespace Orvanta.Game;

/// <summary>Measures rubbing over the object, and fires when there has been enough.</summary>
public class ScrubBehaviour : Script, IDragHandler
{
    private const float LeastPixels = 0.1f;

    public readonly EngineEvent onScrub = new();
    public readonly EngineEvent onScrubed = new();

    /// <summary>Progress per second of rubbing.</summary>
    public float scrubSpeed = 1;

    public bool active = true;
    public required string scrubSound;

    private readonly RubbingSound rubbing = new();
    private Vector2 currentPosition;

    /// <summary>From 0 to 1.</summary>
    public float scrubProgress { get; private set; }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (active && Vector2.Distance(pointer.ScreenPosition, currentPosition) > LeastPixels)
        {
            // The distance moved doesn't matter: at speed 1 and 0.02 s a frame, about 50 counted
            // drags fill it.
            scrubProgress += scrubSpeed * World.FrameTime;
            onScrub.Execute();
            if (scrubProgress >= 1)
            {
                // Cleared before the handlers run, so one of them can set it again.
                active = false;
                onScrubed.Execute();
            }
            else
            {
                rubbing.Play(this, scrubSound);
            }
        }

        // Kept up to date even while inactive.
        currentPosition = pointer.ScreenPosition;
    }
}
