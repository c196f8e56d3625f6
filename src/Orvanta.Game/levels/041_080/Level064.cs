/*
 * Opens a door once four signs are lit. A crystal held for a second calls Show on its sign, and
 * each Show adds one to the count that the controller keeps. The fourth call to Add unlocks the
 * door.
 */
namespace Orvanta.Game.Levels;

/// <summary>Held for a second, a crystal turns green and lights its sign.</summary>
public sealed class Level064Crystal : Script, IPressHandler, IReleaseHandler
{
    private const float HoldSeconds = 1;

    public required TutorialStar star;
    public required Level064Light sign;
    public required Sprite[] glow;

    public bool isComplete { get; private set; }

    /// <summary>
    /// All the parts are tinted, but only the first one's tween carries Complete, so a full hold
    /// runs it once. The array needs at least one part, or the index throws.
    /// </summary>
    public void OnPress(PointerEvent pointer) =>
        Array.ConvertAll(glow, part => part.Tint(Color.Green, HoldSeconds))[0].Then(Complete);

    public void OnRelease(PointerEvent pointer)
    {
        foreach (var part in glow)
        {
            // Stops the tint before fading, so that the two don't pull the colour in different
            // directions.
            part.KillTweens();
            part.FadeOut();
        }
    }

    protected override void Start() => star.Show();

    private void Complete()
    {
        isComplete = true;
        Play(Sound.Combine);
        sign.Show();
        Retire(star);
    }
}

/// <summary>A sign on the door. A tap only makes it flash.</summary>
public sealed class Level064Light : StarredTap
{
    public required Level064LightController controller;

    public void Show()
    {
        // A flash begun by a tap may still be running, and its fade-out would darken the sign just
        // lit.
        Sprite.KillTweens();
        Sprite.FadeIn();
        Retire(star);
        controller.Add();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Sprite.KillTweens();
        Sprite.FadeIn().Then(() => Sprite.FadeOut());
    }
}

/// <summary>Opens the door at the last lit sign.</summary>
public sealed class Level064LightController : Script
{
    public const int Signs = 4;

    public required Node door;
    public required LocationController controller;

    private byte count;

    public void Add()
    {
        if (++count >= Signs)
        {
            controller.Unlock(door, 0.15f);
            Enabled = false;
        }
    }
}
