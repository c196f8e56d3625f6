namespace Orvanta.Game;

/// <summary>
/// On something that invites a tap or a drag in vain: the touch jolts whatever shows the way instead.
/// </summary>
public sealed class Nudge : TapBehaviour, IDragBeginHandler
{
    public required Node sign;

    /// <summary>Once this holds, there is nothing left to show, and the nudge goes.</summary>
    public Func<bool>? until;

    /// <summary>It answers only while this holds: a sign that comes and goes nudges only while it is there.</summary>
    public Func<bool>? when;

    /// <summary>A tap belongs to something else on the same thing; only a drag is in vain.</summary>
    public bool dragsOnly;

    /// <summary>A drag belongs to something else on the same thing, a swipe say; only a tap is in vain.</summary>
    public bool tapsOnly;

    /// <summary>The sign rocks as a thing held fast does, where it would otherwise swell.</summary>
    public bool heldFast;

    /// <summary>
    /// The sign gives a little this way and comes back, as a thing does that a drag moves only that way: a tap on it
    /// then says "pull me, this way" (in world units; a fifth of a unit reads well).
    /// </summary>
    public Vector2? way;

    /// <summary>
    /// How long the sign stays out along <see cref="way"/> before it settles back, in seconds: a thing that must be
    /// dragged, tapped, leans towards where it goes long enough for a later look to catch it.
    /// </summary>
    public float held;

    /// <summary>
    /// The touch stirs the thing without a sound: a part of the room's backdrop answers so, where a "Tap" would say
    /// that it is a thing to use.
    /// </summary>
    public bool silent;

    /// <summary>How many touches it has answered: a sign that lasts longer than the jolt can show after each.</summary>
    public int Answered { get; private set; }

    protected override void Update()
    {
        if (until?.Invoke() == true)
        {
            // A nudge that shares its thing with what the thing does leaves the thing answering.
            if (Node.Components.Any(other => other != this && IsPointed(other)))
            {
                Enabled = false;
            }
            else
            {
                Retire();
            }
        }
    }

    private static bool IsPointed(Component component) =>
        component is IClickHandler or IPressHandler or IReleaseHandler or IDragBeginHandler or IDragHandler
            or IDragEndHandler;

    public override void OnClick(PointerEvent pointer)
    {
        if (!dragsOnly)
        {
            base.OnClick(pointer);
        }
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        if (!tapsOnly)
        {
            OnTap(pointer.ScreenPosition);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (when?.Invoke() == false)
        {
            return;
        }

        Answered++;
        Show(sign, heldFast, way, silent, held);
    }

    /// <summary>A touch in vain: its sound, and the jolt of the sign that shows the way.</summary>
    public static void Show(Node sign, bool heldFast = false, Vector2? way = null, bool silent = false, float held = 0)
    {
        if (!silent)
        {
            Play(Sound.Tap);
        }

        if (way is { } push)
        {
            if (held > 0)
            {
                sign.Lean(Motions.Beat, push, held);
            }
            else
            {
                sign.Give(Motions.Beat, push);
            }
        }
        else if (heldFast)
        {
            sign.ShakeRotation(Motions.Beat, 6);
        }
        else
        {
            sign.Jolt(0.25f);
        }
    }
}

/// <summary>An item let go by something that will not take it yet.</summary>
public static class Refusals
{
    /// <summary>All the refusals of several, counted without a heap allocation, as a cue asks each frame.</summary>
    public static int Total(List<Func<int>> counts)
    {
        var total = 0;
        foreach (var count in counts)
        {
            total += count();
        }

        return total;
    }

    extension(Entity item)
    {
        /// <summary>
        /// While <paramref name="when"/> holds, the item let go within its reach of <paramref name="place"/> is a touch
        /// in vain, and the sign that says why jolts; the item goes home as it would. Returns how often it was refused,
        /// for a sign that holds a moment after each.
        /// </summary>
        public Func<int> RefusedBy(Node place, Node sign, Func<bool>? when = null, float? reach = null, bool heldFast = false)
        {
            var refused = 0;
            item.onEndDrag.AddAction(() =>
            {
                if (when?.Invoke() != false && item.Node.DistanceTo(place) < (reach ?? item.minDistanceToUse))
                {
                    Nudge.Show(sign, heldFast);
                    refused++;
                }
            });
            return () => refused;
        }
    }
}
