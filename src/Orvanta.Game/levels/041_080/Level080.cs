namespace Orvanta.Game.Levels;

/// <summary>The frost on the door, which opens the board and melts when the picture is whole.</summary>
public sealed class Level080Gameboard : BoardOpener
{
    public required Sprite blur;
    public required Node door;
    public required LocationController controller;
    public Level080Ring[] rings = [];

    public void Check()
    {
        // A ring that has only just begun to turn away still looks upright.
        if (rings.All(ring => ring.IsCorrect && !ring.Node.IsTweening))
        {
            Array.ForEach(rings, ring => ring.Retire());
            Solved(Complete, delay: 1);
        }
    }

    private void Complete()
    {
        board.Active = false;
        blur.FadeOut(0.5f).Then(() => controller.Unlock(door, 0.15f));
    }
}

/// <summary>A ring of the picture, turned an eighth at each tap.</summary>
public sealed class Level080Ring : TapBehaviour
{
    public const float Notch = 45;

    private const float Tolerance = 5;

    public required Level080Gameboard controller;

    public bool IsCorrect => MathF.Abs(Geometry.Turn(0, Node.Rotation)) < Tolerance;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Node.KillTweens(complete: true);

        // Finishing the last turn may have solved the board.
        if (Enabled)
        {
            Node.RotateBy(Notch, Motions.Beat).Then(controller.Check);
        }
    }
}
