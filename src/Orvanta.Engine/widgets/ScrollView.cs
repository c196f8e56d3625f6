namespace Orvanta.Engine;

/// <summary>Scrolls its content up and down by drag and by wheel, and lets it glide on after a flick.</summary>
public sealed class ScrollView
    : Component, IPressHandler, IDragBeginHandler, IDragHandler, IDragEndHandler, IWheelHandler
{
    /// <summary>The share of its speed that the glide keeps from one frame to the next.</summary>
    private const float Glide = 0.92f;
    private const float LeastSpeed = 0.002f;
    private const float NotchDistance = 1.2f;

    private float speed;
    private float dragged;
    private bool held;

    public required Node Content { get; init; }

    /// <summary>The range of the content's local y.</summary>
    public required (float Min, float Max) Range { get; init; }

    public void OnPress(PointerEvent pointer) => speed = 0;

    public void OnDragBegin(PointerEvent pointer)
    {
        Content.KillTweens();
        held = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        dragged = pointer.Delta.Y;
        ScrollBy(dragged);
    }

    public void OnDragEnd(PointerEvent pointer) => held = false;

    public void OnWheel(float notches)
    {
        Content.KillTweens();
        speed -= notches * NotchDistance * (1 - Glide);
    }

    protected override void OnDisabled() => (held, speed) = (false, 0);

    protected override void Update()
    {
        if (held)
        {
            speed = float.Lerp(speed, dragged, 0.5f);
        }
        else if (MathF.Abs(speed) > LeastSpeed)
        {
            ScrollBy(speed);
            speed *= Glide;
        }

        dragged = 0;
    }

    private void ScrollBy(float distance) => Content.LocalPoint = Content.LocalPoint with
    {
        Y = Math.Clamp(Content.LocalPoint.Y + distance, Range.Min, Range.Max),
    };
}
