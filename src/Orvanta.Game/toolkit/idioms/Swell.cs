namespace Orvanta.Game;

/// <summary>The motion of things afloat.</summary>
public static class Swell
{
    /// <summary>Rocks to an angle and its opposite at an even pace, until the object's tweens are killed.</summary>
    public static void Rock(this Node node, float angle, float secondsPerDegree) => node
        .Rotate(angle, MathF.Abs(Geometry.Turn(node.Rotation, angle)) * secondsPerDegree)
        .Eased(Ease.Linear)
        .Then(() => node.Rock(-angle, secondsPerDegree));
}
