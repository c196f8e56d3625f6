namespace Orvanta.Engine;

/// <param name="Point">Where the pointer is, in the world. For a beginning drag, where it was pressed.</param>
/// <param name="Delta">How far it has moved since the last drag event, in world units.</param>
public readonly record struct PointerEvent(Vector2 Point, Vector2 Delta = default)
{
    /// <summary>Where the pointer is, in pixels of the picture.</summary>
    public Vector2 ScreenPosition => Space.ToScreen(Point);
}

public interface IPressHandler
{
    void OnPress(PointerEvent pointer);
}

public interface IReleaseHandler
{
    void OnRelease(PointerEvent pointer);
}

/// <summary>A press and a release on the same object, with no drag begun between them.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragBeginHandler
{
    void OnDragBegin(PointerEvent pointer);
}

/// <summary>At most one event a frame, and only when the pointer has moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IDragEndHandler
{
    void OnDragEnd(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    void OnWheel(float notches);
}
