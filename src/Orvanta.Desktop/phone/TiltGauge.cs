namespace Orvanta.Desktop;

/// <summary>While a level reads the accelerometer, a small phone shows the present tilt, and the keys.</summary>
public sealed class TiltGauge(Node gauge, Node phone, Func<World> watched) : Component
{
    private const float DegreesPerG = 40;
    private const float ShiftPerG = 0.07f;

    private readonly Vector2 home = phone.LocalPoint;

    protected override void Update()
    {
        var input = watched().Input;
        gauge.Active = input.IsMotionInUse;
        phone.LocalRotation = -input.Lean.X * DegreesPerG;
        phone.LocalPoint = home + new Vector2(0, input.Lean.Y * ShiftPerG);
        if (input.IsShaking && !phone.IsTweening)
        {
            phone.ShakeRotation(0.5f, 25);
        }
    }
}
