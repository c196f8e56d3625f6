namespace Orvanta.Game;

/// <summary>
/// On a thing to tap that a finger is drawn to pull (a rod to lift, a bucket to tip): a drag begun on it sets it off
/// as a tap would, instead of going nowhere.
/// </summary>
public sealed class DragTaps : Script, IDragBeginHandler
{
    public required TapBehaviour tap;

    public void OnDragBegin(PointerEvent pointer)
    {
        if (tap.IsRunning && tap.Node.Collider.Enabled)
        {
            tap.OnClick(pointer);
        }
    }
}
