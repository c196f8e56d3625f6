namespace Orvanta.Game;

/// <summary>A ship's wheel. A full turn is one step of the course, and the next step needs a new press.</summary>
public abstract class Helm : RotaryDrag
{
    /// <summary>The turn, in degrees, that makes one step.</summary>
    public const float FullTurn = 360;

    public required TutorialStar star;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        isRotating = true;
    }

    protected override void Start() => star.Show();

    /// <summary>Whether the wheel still follows the finger; after a step it waits for a new press.</summary>
    protected bool isRotating { get; private set; }

    protected override bool Accepts(float change) => isRotating;

    protected override void ShowAngle() => Node.LocalRotation = -passedAngle;

    protected override void OnTurn()
    {
        if (MathF.Abs(passedAngle) < FullTurn)
        {
            return;
        }

        var step = MathF.Sign(passedAngle);
        passedAngle = 0;
        ShowAngle();
        isRotating = false;
        Play(Sound.Lever);
        OnFullTurn(step);
    }

    /// <param name="step">1 for a clockwise turn, -1 for the other way.</param>
    protected abstract void OnFullTurn(int step);
}
