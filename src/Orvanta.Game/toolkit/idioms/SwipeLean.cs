namespace Orvanta.Game;

/// <summary>
/// On a thing that a swipe sends away: while the finger pulls it the way it will go, it gives a little after the
/// finger, and it settles back when it is let go and stays. Put it after the swipe on the same thing, so that the
/// swipe has its say first.
/// </summary>
public sealed class SwipeLean : Script, IDragBeginHandler, IDragHandler, IReleaseHandler
{
    /// <summary>How far it gives at most, in world units.</summary>
    private const float Reach = 0.25f;

    /// <summary>The way it goes, as a unit vector in its parent's space.</summary>
    public required Vector2 way;

    /// <summary>Whether the swipe may still send it; once it has gone, the thing is left to the swipe.</summary>
    public required Func<bool> when;

    private Vector2 home, grip;
    private bool isHeld;
    private Tween? settling;

    public void OnDragBegin(PointerEvent pointer)
    {
        isHeld = when();
        if (isHeld)
        {
            settling?.Kill(complete: true);
            (home, grip) = (Node.LocalPoint, pointer.Point);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isHeld && when())
        {
            Node.LocalPoint = home + (way * Math.Clamp(Vector2.Dot(pointer.Point - grip, way), 0, Reach));
        }
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (isHeld && when())
        {
            settling = Node.MoveLocal(home, Motions.Beat);
        }

        isHeld = false;
    }
}
