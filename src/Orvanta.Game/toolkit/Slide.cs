namespace Orvanta.Game;

/// <summary>Turns a press and a release into a swipe in one of four directions, or a tap.</summary>
public abstract class SwipeArea : Script, IPressHandler, IReleaseHandler
{
    /// <summary>The longest movement, in world units, that is still a tap.</summary>
    public const float LongestTap = 0.2f;

    public readonly EngineEvent onLeftSlide = new();
    public readonly EngineEvent onTopSlide = new();
    public readonly EngineEvent onRightSlide = new();
    public readonly EngineEvent onDownSlide = new();
    public readonly EngineEvent onClick = new();

    public bool isLeftSlideBlock, isTopSlideBlock, isRightSlideBlock, isDownSlideBlock;

    /// <summary>The world point of the press.</summary>
    public Vector2 startPos { get; private set; }

    public virtual void OnPress(PointerEvent pointer) => startPos = pointer.Point;

    public virtual void OnRelease(PointerEvent pointer)
    {
        var movement = pointer.Point - startPos;
        if (movement.Length() > LongestTap)
        {
            MoveItem(movement.Angle);
        }
        else
        {
            onClick.Execute();
        }
    }

    /// <param name="angle">Counter-clockwise from the right, 0 to 360.</param>
    public virtual void MoveItem(float angle)
    {
        var (swipe, isBlocked) = angle switch
        {
            >= 45 and < 135 => (onTopSlide, isTopSlideBlock),
            >= 135 and < 225 => (onLeftSlide, isLeftSlideBlock),
            >= 225 and < 315 => (onDownSlide, isDownSlideBlock),
            _ => (onRightSlide, isRightSlideBlock),
        };
        if (!isBlocked)
        {
            swipe.Execute();
        }
    }
}

/// <summary>Swipes that click, whatever their direction.</summary>
public class Slide : SwipeArea
{
    public override void MoveItem(float angle)
    {
        Play(Sound.MenuClick);
        base.MoveItem(angle);
    }
}

/// <summary>Silent swipes that also report every press and release.</summary>
public class SlideBehaviours : SwipeArea
{
    public readonly EngineEvent onPointerDown = new();
    public readonly EngineEvent onPointerUp = new();

    public override void OnPress(PointerEvent pointer)
    {
        onPointerDown.Execute();
        base.OnPress(pointer);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        onPointerUp.Execute();
        base.OnRelease(pointer);
    }
}

/// <summary>
/// On a thing that answers taps in a room that is swiped: a swipe begun on it is the room's swipe, while a tap
/// stays its own.
/// </summary>
public sealed class PassSwipes : Script, IPressHandler, IReleaseHandler
{
    public required SwipeArea to;

    /// <summary>It passes swipes on only while this holds: a thing that is later dragged keeps its drags then.</summary>
    public Func<bool>? when;

    private Vector2 pressedAt;

    public void OnPress(PointerEvent pointer) => pressedAt = pointer.Point;

    public void OnRelease(PointerEvent pointer)
    {
        if (to.Enabled && when?.Invoke() != false && (pointer.Point - pressedAt).Length() > SwipeArea.LongestTap)
        {
            to.OnPress(pointer with { Point = pressedAt });
            to.OnRelease(pointer);
        }
    }
}
