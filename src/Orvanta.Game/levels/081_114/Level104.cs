/*
 * A tapped unicorn fades, reports to the shared controller and retires, so that it counts once;
 * the controller shows how many are left and completes the level when none are.
 */
namespace Orvanta.Game.Levels;

/// <summary>A unicorn in the scenery, which vanishes when it is found.</summary>
public sealed class Level104Unicorn : TapBehaviour
{
    public required Level104Controller controller;
    public required TutorialStar star;

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Magic);
        Node.Jolt();
        Sprite.FadeOut().Eased(Ease.Linear);
        controller.Increment();
        Deactivate();
    }
}

/// <summary>Counts down the unicorns that are still hidden.</summary>
public sealed class Level104Controller : Script
{
    public const int Unicorns = 7;

    public required LocationController controller;
    public required Label text;

    private int count;

    public void Increment()
    {
        // The text is written even after completion, so it ends at 0; after the first find it
        // reads 6.
        if (++count == Unicorns)
        {
            Complete();
        }

        text.Text = $"{Unicorns - count}";
    }

    private void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
