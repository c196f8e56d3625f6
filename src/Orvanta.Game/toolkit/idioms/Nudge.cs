namespace Orvanta.Game;

/// <summary>
/// On something that invites a tap or a drag in vain: the touch jolts whatever shows the way instead.
/// </summary>
public sealed class Nudge : TapBehaviour, IDragBeginHandler
{
    public required Node sign;

    public void OnDragBegin(PointerEvent pointer) => OnTap(pointer.ScreenPosition);

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Tap);
        sign.Jolt(0.25f);
    }
}
