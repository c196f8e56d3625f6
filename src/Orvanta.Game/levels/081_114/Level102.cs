/*
 * Each owl passes its number to one shared controller, which compares it with the next entry of
 * the correct order and completes the level after the last.
 */
namespace Orvanta.Game.Levels;

/// <summary>One of the owls that are tapped in order.</summary>
public sealed class Level102Owl : TapBehaviour
{
    public required TutorialStar star;
    public required int number;
    public required Level102Owls controller;

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Node.KillTweens(complete: true);
        Node.Jolt();
        controller.Tap(number);
    }
}

/// <summary>Follows the order of the taps; a wrong owl starts it over.</summary>
public sealed class Level102Owls : Script
{
    public required LocationController controller;
    public required Coin coin;
    public required int[] correct;
    public Level102Owl[] owls = [];

    private int current;

    public void Tap(int number)
    {
        if (number != correct[current])
        {
            Play(Sound.Error);
            // The wrong tap is not tried as a new first step. With the order 3, 1, 2, the taps 3,
            // 3, 1, 2 fail: the second 3 resets, and 1 is then compared with 3.
            current = 0;
        }
        else if (++current < correct.Length)
        {
            Play(Sound.Magic);
        }
        else
        {
            Array.ForEach(owls, owl => owl.Deactivate());
            Solved(Complete);
        }
    }

    protected override void Start() => coin.ShowCoin();

    private void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
