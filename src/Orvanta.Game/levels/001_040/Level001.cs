/*
 * Start shows the star and points the tutorial hand at the knocker. A tap clears both and starts
 * Knock, which plays the two knocks in sequence and only then unlocks the door through the
 * controller.
 */
namespace Orvanta.Game.Levels;

/// <summary>Tapped, the knocker knocks twice and the door opens.</summary>
public sealed class Level001Ring : TapBehaviour
{
    public required Sprite idle;
    public required Sprite active;
    public required TutorialStar star;
    public required LocationController controller;
    public required Node door;

    protected override void Start()
    {
        star.Show();
        TutorialController.Instance.Tap(idle.Node.Point);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        TutorialController.Instance.Reset();
        Retire(star);
        Run(Knock());
    }

    private IEnumerable<Wait> Knock()
    {
        for (var knock = 0; knock < 2; knock++)
        {
            // Each fade is awaited, so the knocker is back at rest before the sound plays and the
            // next knock begins.
            yield return idle.CrossFade(active);
            yield return active.CrossFade(idle);
            Play(Sound.Iron);
        }

        controller.Unlock(door, strength: 0.05f);
        idle.FadeOut().After(1);
    }
}
