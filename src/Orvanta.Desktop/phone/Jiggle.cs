/*
 * Shifts the world's camera sideways, frame by frame, to a pattern of milliseconds in which even
 * entries are still and odd ones shake. The Vibrate overloads all end in one routine, which
 * replaces the one running.
 */
namespace Orvanta.Desktop;

/// <summary>Stands in for vibration: the picture trembles for that long.</summary>
public sealed class Jiggle(World shaken) : Component, IVibrator
{
    private const long DefaultMilliseconds = 400;
    private const float Reach = 3 * Space.CanvasUnit;

    private Routine? running;

    public void Vibrate() => Vibrate(DefaultMilliseconds);

    public void Vibrate(long milliseconds) => Vibrate([0, milliseconds], repeat: -1);

    public void Vibrate(long[] pattern, int repeat)
    {
        running?.Stop();
        running = Run(Follow(pattern, repeat));
    }

    private IEnumerable<Wait> Follow(long[] pattern, int repeat)
    {
        // After the last entry i becomes repeat: -1 ends the loop, 0 starts the pattern over.
        for (var i = 0; i >= 0 && i < pattern.Length; i = i + 1 < pattern.Length ? i + 1 : repeat)
        {
            // Even an entry of 0 milliseconds takes one frame.
            for (var frame = Math.Max(1, World.Frames(pattern[i] / 1000f)); frame > 0; frame--)
            {
                Shift(i % 2 == 0 ? 0 : frame % 4 < 2 ? Reach : -Reach);
                yield return Wait.NextFrame;
            }
        }

        Shift(0);
    }

    private void Shift(float x)
    {
        shaken.NeedsDrawing |= shaken.Camera.Offset.X != x;
        shaken.Camera.Offset = new Vector2(x, 0);
    }
}
