namespace Orvanta.Game;

/// <summary>
/// On a thing to tap that a finger is drawn to pull (a rod to lift, a bucket to tip): a drag begun on it sets it off
/// as a tap would, instead of going nowhere.
/// </summary>
public sealed class DragTaps : Script, IDragBeginHandler
{
    public required TapBehaviour tap;

    /// <summary>
    /// Whether the tap may go now, where the tap takes its touches through a part of the thing (a lever in its
    /// housing) rather than its own; by default, while the tap's own touch is on.
    /// </summary>
    public Func<bool>? when;

    public void OnDragBegin(PointerEvent pointer)
    {
        if (tap.IsRunning && (when?.Invoke() ?? tap.Node.Collider.Enabled))
        {
            tap.OnClick(pointer);
        }
    }
}
