namespace Orvanta.Game;

/// <summary>A token carried by something that turns, which stays level: it is set straight after each frame's tweens.</summary>
public sealed class Upright : Component
{
    protected override void Start() => Run(StayLevel());

    private IEnumerable<Wait> StayLevel()
    {
        while (true)
        {
            if (Node.Rotation != 0)
            {
                Node.Rotation = 0;
            }

            yield return Wait.NextFrame;
        }
    }
}
