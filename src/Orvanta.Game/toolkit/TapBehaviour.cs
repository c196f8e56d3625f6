namespace Orvanta.Game;

/// <summary>An object that answers a tap.</summary>
public abstract class TapBehaviour : Script, IClickHandler
{
    public virtual void OnClick(PointerEvent pointer) => OnTap(pointer.ScreenPosition);

    /// <param name="tapPosition">In pixels of the picture.</param>
    protected abstract void OnTap(Vector2 tapPosition);
}
