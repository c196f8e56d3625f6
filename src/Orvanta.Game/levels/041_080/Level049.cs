/*
 * A tap flips the lamps wired to the tapped one, and after the fade the controller looks at the
 * whole set. When all are on, it retires the lamps, lights the lantern and completes the level.
 */
namespace Orvanta.Game.Levels;

/// <summary>A lamp that toggles its group when tapped; its sprite is the light.</summary>
public sealed class Level049Lamp : TapBehaviour
{
    public required TutorialStar star;
    public required Level049LampController controller;
    public required bool isOn;
    public Level049Lamp[] conected = [];

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        if (isOn)
        {
            Sprite.Color = Color.White;
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.Fire);
        // The tapped lamp itself changes only if its own list includes it.
        foreach (var lamp in conected)
        {
            lamp.isOn = !lamp.isOn;
            lamp.Sprite.Fade(lamp.isOn ? 1 : 0, Motions.Beat);
        }

        Delay(Motions.Beat, Check);
    }

    private void Check()
    {
        Collider.Enabled = Enabled;
        controller.Check();
    }
}

/// <summary>Lights the lantern and opens the door once every lamp burns.</summary>
public sealed class Level049LampController : Script
{
    public required Sprite lantern;
    public required LocationController controller;
    public Level049Lamp[] lamps = [];

    public void Check()
    {
        // Two lamps tapped within one beat each bring a check; if the first finds all lit, Enabled
        // is already false for the second, so the level completes once.
        if (Enabled && lamps.All(lamp => lamp.isOn))
        {
            Enabled = false;
            Array.ForEach(lamps, lamp => lamp.Deactivate());
            lantern.FadeIn();
            Solved(Complete);
        }
    }

    private void Complete() => controller.CompleteLevel(true);
}
