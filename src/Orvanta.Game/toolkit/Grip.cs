namespace Orvanta.Game;

/// <summary>How a dragged thing was taken hold of, so that the finger keeps its offset from it.</summary>
/// <param name="initialPosition">Where the thing was when the drag began.</param>
/// <param name="touchPosition">Where the finger was, in the world.</param>
public readonly record struct Grip(Vector3 initialPosition, Vector2 touchPosition)
{
    /// <summary>Where the thing belongs now.</summary>
    public Vector3 Follow(PointerEvent pointer) => initialPosition + (pointer.Point - touchPosition).WithZ(0);
}
