namespace Orvanta.Game;

/// <summary>A crank, wheel or clock hand that turns with the finger around its own origin.</summary>
public abstract class RotaryDrag : Script, IPressHandler, IDragHandler
{
    /// <summary>A larger change between two movements is the finger jumping, and does not turn the object.</summary>
    private const float LargestChange = 90;

    /// <summary>
    /// Many small changes add up a hair short of a whole degree or past it; a total this near one is that degree, so
    /// that a whole circle of the finger is 360 and not 359.9999.
    /// </summary>
    private const float Rounding = 0.01f;

    /// <summary>While set, the object neither answers nor turns.</summary>
    public bool isComplete;

    private float angle;
    private bool isPressed;

    /// <summary>The total as the finger's changes add it up, never rounded on the way.</summary>
    private float turned;

    /// <summary>The total turn in degrees, positive clockwise.</summary>
    public float passedAngle
    {
        get => Settle(turned);
        protected set => turned = value;
    }

    /// <summary>The last change of the finger's angle, positive counter-clockwise.</summary>
    protected float delta { get; private set; }

    /// <summary>Whether a press sounds and jolts even while the last one still does.</summary>
    protected virtual bool AnswersEveryPress => false;

    public virtual void OnPress(PointerEvent pointer)
    {
        angle = AngleOf(pointer);
        if ((AnswersEveryPress || !isPressed) && !isComplete)
        {
            isPressed = true;
            Play(Sound.Tap);
            Node.ShakeScale(0.2f, 0.1f);
            Delay(0.2f, () => isPressed = false);
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // Across the bottom the angle wraps from +180 to -180: the finger has moved only the little way between,
        // which counts like any other movement, so that a whole circle of the finger is a whole turn.
        var now = AngleOf(pointer);
        var change = Geometry.Turn(0, now - angle);
        delta = MathF.Abs(change) < LargestChange ? change : 0;
        angle = now;
        if (!isComplete && Accepts(delta))
        {
            // Rounded only where it is read: a total rounded at every step would gather each rounding, and a circle
            // that passed many angles near a whole degree would fall short of 360 or run past it.
            turned = Limit(turned - delta);
            ShowAngle();
            OnTurn();
        }
    }

    /// <summary>A one-way crank refuses changes of the wrong sign.</summary>
    protected virtual bool Accepts(float change) => true;

    /// <summary>A crank with a stop bounds the total here.</summary>
    protected virtual float Limit(float total) => total;

    protected virtual void ShowAngle() => Node.Rotation = -passedAngle;

    /// <summary>The level's own test, after each accepted movement.</summary>
    protected virtual void OnTurn()
    {
    }

    private static float Settle(float total) =>
        MathF.Abs(total - MathF.Round(total)) < Rounding ? MathF.Round(total) : total;

    /// <summary>0 is up, 90 left, -90 right, and the bottom is 180 from either side.</summary>
    private float AngleOf(PointerEvent pointer) => Geometry.Turn(90, (pointer.Point - Node.Point).Angle);
}
