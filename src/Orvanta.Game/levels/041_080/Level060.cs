/*
 * Runs a toggle puzzle that is solved when all flowers are closed. A tap on an open flower flips
 * those in its conected list through IsHidden, whose setter animates the change, and then the
 * controller's Check looks at the whole group. Start must store the resting height before IsHidden
 * is set, because the setter moves the flower relative to it.
 */
namespace Orvanta.Game.Levels;

/// <summary>A flower whose tap opens or closes every flower of its group.</summary>
public sealed class Level060Flower : TapBehaviour
{
    private const float ClosedHeight = 0.75f;
    private const float ClosedDepth = 0.2f;

    public required TutorialStar star;
    public required Level060FlowerController controller;

    /// <summary>While that one is open, this one refuses taps.</summary>
    public Level060Flower? blockedBy;

    public Level060Flower[] conected = [];

    private bool isHidden;
    private float pos;

    public bool IsHidden
    {
        get => isHidden;
        set
        {
            isHidden = value;
            // Old tweens would fight the new ones. The targets are absolute, so a change cut short
            // still ends right: with pos 1.5, closed is 1.3 and open is 1.5 again.
            Node.KillTweens();
            Node.ScaleY(value ? ClosedHeight : 1, Motions.Beat).Eased(Ease.InBack);
            Node.MoveY(value ? pos - ClosedDepth : pos, Motions.Beat);
            // A closed flower takes no taps; another flower's list or the can reopens it.
            Collider.Enabled = !value;
        }
    }

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        pos = Node.Point.Y;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (blockedBy is { IsHidden: false })
        {
            Play(Sound.Error);
            return;
        }

        Array.ForEach(conected, flower => flower.IsHidden = !flower.IsHidden);
        Play(Sound.Drop);
        controller.Check();
    }
}

/// <summary>The watering can, which opens every flower again; the door opens when all are closed.</summary>
public sealed class Level060FlowerController : StarredTap
{
    public required LocationController controller;
    public Level060Flower[] flowers = [];

    public void Check()
    {
        if (flowers.All(flower => flower.IsHidden))
        {
            Array.ForEach(flowers, flower => flower.Deactivate());
            Retire(star);
            Solved(Complete);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Array.ForEach(flowers, flower => flower.IsHidden = false);
    }

    private void Complete() => controller.Unlock(Node, 0.15f);
}
