namespace Orvanta.Workshop;

/// <summary>Moves a world on from outside, as a host does.</summary>
public static class Stepping
{
    private const int PatienceSeconds = 30;

    extension(World world)
    {
        public void StepFor(float seconds)
        {
            for (var frames = World.Frames(seconds); frames > 0; frames--)
            {
                world.Step();
            }
        }

        public void StepUntil(Func<bool> condition, string what)
        {
            for (var frames = World.Frames(PatienceSeconds); !condition(); frames--)
            {
                if (frames == 0)
                {
                    throw new TimeoutException($"Waited in vain until {what}.");
                }

                world.Step();
            }
        }

        public void StepUntilShown() =>
            world.StepUntil(() => !world.Get<GameManager>().blackHover.Node.Active, "the fade is over");

        /// <summary>Presses at the first point, is at each of the others for a frame, and lets go.</summary>
        public void Stroke(IReadOnlyList<Vector2> points)
        {
            world.Input.Press(points[0]);
            foreach (var point in points)
            {
                world.Input.Move(point);
                world.Step();
            }

            world.Input.Release(points[^1]);
            world.Step();
        }
    }

    /// <summary>A point for each frame along straight lines, at a speed in world units a second.</summary>
    public static List<Vector2> Along(IReadOnlyList<Vector2> corners, float speed)
    {
        List<Vector2> points = [corners[0]];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var frames = Math.Max(1, World.Frames(Vector2.Distance(from, to) / speed));
            points.AddRange(Enumerable.Range(1, frames).Select(frame => Vector2.Lerp(from, to, (float)frame / frames)));
        }

        return points;
    }

    /// <summary>A point for each frame around a centre, clockwise for positive degrees.</summary>
    public static List<Vector2> Around(Vector2 centre, Vector2 from, float degrees)
    {
        var frames = Math.Max(1, (int)(MathF.Abs(degrees) / 5));
        return [.. Enumerable.Range(0, frames + 1).Select(frame => centre + from.Rotated(-degrees * frame / frames))];
    }
}
