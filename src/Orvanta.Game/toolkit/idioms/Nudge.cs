namespace Orvanta.Game;

/// <summary>
/// On something that invites a tap or a drag in vain: the touch jolts whatever shows the way instead.
/// </summary>
public sealed class Nudge : TapBehaviour, IDragBeginHandler
{
    public required Node sign;

    /// <summary>Once this holds, there is nothing left to show, and the nudge goes.</summary>
    public Func<bool>? until;

    protected override void Update()
    {
        if (until?.Invoke() == true)
        {
            Retire();
        }
    }

    public void OnDragBegin(PointerEvent pointer) => OnTap(pointer.ScreenPosition);

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Tap);
        sign.Jolt(0.25f);
    }
}
