namespace Orvanta.Game.Levels;

/// <summary>The barricade: each tap knocks off a board, and the last one frees the door.</summary>
public sealed class Level002Brunch : StarredTap
{
    public required LocationController controller;

    /// <summary>In the order in which they come off.</summary>
    public required Sprite[] brunches;

    private byte count;

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.WoodCrunch);
        brunches[count].Node.DropAway().Then(CountBoard);
    }

    private void CountBoard()
    {
        if (++count < brunches.Length)
        {
            Collider.Enabled = true;
            return;
        }

        Retire(star);
        controller.Unlock();
    }
}
