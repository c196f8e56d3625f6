namespace Orvanta.Game.Levels;

/// <summary>A cup of the cascade: when it is full, a tap tips it into the next.</summary>
public sealed class Level027Cup : StarredTap
{
    public required bool isReady;
    public required LocationController controller;

    /// <summary>The tea in this cup.</summary>
    public required Node t1;

    /// <summary>The tea in the next cup; the last has none.</summary>
    public Node? t2;

    public Level027Cup? next;

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!isReady)
        {
            Play(Sound.Error);
            return;
        }

        Retire();
        Play(Sound.Water);
        if (next is null)
        {
            controller.CompleteLevel(true);
            return;
        }

        Sprite.FlipX = true;
        next.isReady = true;
        Node.ShakePosition(Motions.Beat, 0.1f);
        Node.Jolt(0.2f);
        t1.Active = false;
        t2?.Active = true;
    }
}
