/*
 * Turns sideways acceleration into events that repeat for as long as the lean lasts.
 */
namespace Orvanta.Game;

/// <summary>Reports in every physics step which way the phone leans.</summary>
public class InclineBehaviour : Script
{
    public readonly EngineEvent onLeftMove = new();
    public readonly EngineEvent onRightMove = new();

    /// <summary>
    /// The bounds themselves count: at 0.4, a reading of -0.4 runs onLeftMove, and 0.39 runs
    /// neither.
    /// </summary>
    public float sensitivity = 0.4f;

    protected override void PhysicsStep()
    {
        var lean = World.Input.Acceleration.X;
        if (lean <= -sensitivity)
        {
            onLeftMove.Execute();
        }
        else if (lean >= sensitivity)
        {
            onRightMove.Execute();
        }
    }
}
