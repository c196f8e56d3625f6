namespace Orvanta.Game;

/// <summary>A sign in the picture that shows only while it applies. It watches the rules and changes nothing.</summary>
public sealed class Cue : Component
{
    private const float Fade = 0.15f;

    public required Func<bool> when;

    /// <summary>Where in the world it belongs, if that changes. Asked only while it applies.</summary>
    public Func<Vector2>? at;

    /// <summary>Seconds to come and go. A cue that marks a moment to act shows at once, so that it spans the moment whole.</summary>
    public float fade = Fade;

    private bool isShown;

    /// <summary>A cue that shows until something first happens, and then stays away.</summary>
    public static Cue Until(Func<bool> happened)
    {
        var hasHappened = false;
        return new Cue { when = () => !(hasHappened |= happened()) };
    }

    /// <summary>A cue that shows from when something first happens, for good.</summary>
    public static Cue From(Func<bool> happened)
    {
        var hasHappened = false;
        return new Cue { when = () => hasHappened |= happened() };
    }

    /// <summary>A cue that shows for a moment each time something comes to hold, as dust where a thing fell.</summary>
    public static Cue After(Func<bool> holds, float seconds, Func<Vector2>? at = null)
    {
        var (held, left) = (false, 0f);
        return new Cue
        {
            when = () =>
            {
                var holdsNow = holds();
                left = holdsNow && !held ? seconds : left - World.FrameTime;
                held = holdsNow;
                return left > 0;
            },
            at = at,
        };
    }

    /// <summary>A cue that shows for a moment each time a count goes up, as a cross at each miss.</summary>
    /// <param name="when">What must also hold for it to show; the count is followed either way.</param>
    public static Cue OnEach(Func<int> count, float seconds, Func<bool>? when = null, Func<Vector2>? at = null)
    {
        var seen = count();
        return After(() => seen < (seen = count()) && when?.Invoke() != false, seconds, at);
    }

    /// <summary>
    /// A cue that shows while a value keeps changing and for a moment after it stops, as a blur behind a turning
    /// crank, so that a still glance also tells that it went round.
    /// </summary>
    public static Cue WhileChanging(Func<float> value, float seconds)
    {
        var (last, left) = ((float?)null, 0f);
        return new Cue
        {
            when = () =>
            {
                var now = value();
                left = last is { } before && now != before ? seconds : left - World.FrameTime;
                last = now;
                return left > 0;
            },
        };
    }

    /// <summary>Hidden, and shown again if it still applies, whenever it comes back, as inside a close-up reopened.</summary>
    protected override void OnEnabled() => (Node.Opacity, isShown) = (0, false);

    protected override void Start() => Node.Opacity = (isShown = when()) ? 1 : 0;

    protected override void Update()
    {
        if (when() != isShown)
        {
            isShown = !isShown;
            Node.KillTweens();
            if (fade > 0)
            {
                Node.FadeGroup(isShown ? 1 : 0, fade);
            }
            else
            {
                Node.Opacity = isShown ? 1 : 0;
            }
        }

        if (isShown && at is not null)
        {
            Node.Point = at();
        }
    }
}
