namespace Orvanta.Engine;

/// <summary>A widget that darkens while it is held and calls its listeners on a click.</summary>
public sealed class Button : Component, IPressHandler, IReleaseHandler, IClickHandler
{
    private const float PressedShade = 0.8f;

    public event Action? Clicked;

    void IPressHandler.OnPress(PointerEvent pointer) => Shade(PressedShade);

    void IReleaseHandler.OnRelease(PointerEvent pointer) => Shade(1);

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked?.Invoke();

    protected override void OnDisabled() => Shade(1);

    private void Shade(float level)
    {
        if (Node.Visual is Sprite sprite)
        {
            sprite.Color = new Color(level, level, level, sprite.Alpha);
        }
    }
}
