/*
 * Gathers the stray tentacles of an octopus that covers the door. A tapped tentacle flies to its
 * place, becomes a child of the body and reports to CheckTentacles; the first makes the body
 * appear, and the last starts the waking and swimming.
 */
namespace Orvanta.Game.Levels;

/// <summary>A stray tentacle; a tap sends it back to its place on the body.</summary>
public sealed class PromoLevel05Tentacle : TapBehaviour
{
    public required PromoLevel05Octopus octopus;
    public required Node original;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.AxeHit);
        // Turned off before the flight, so that a second tap cannot count the tentacle twice.
        Collider.Enabled = false;
        Node.Move(original.Point, 0.5f);
        // The delay of 0.2 and turn of 0.3 seconds end together with the 0.5-second move, so the
        // tentacle has arrived when it is attached.
        Node.Rotate(original.Rotation, 0.3f).After(0.2f).Then(() =>
        {
            Node.SetParent(octopus.Node);
            octopus.CheckTentacles();
        });
    }
}

/// <summary>The octopus appears with its first tentacle; whole again, it wakes and swims off the door.</summary>
public sealed class PromoLevel05Octopus : Script
{
    private const float Swollen = 1.1f;
    private const float Surface = 6;

    public required Sprite[] eyes;
    public required Node door;
    public PromoLevel05Tentacle[] tentacles = [];

    public int tentaclesCount { get; private set; }

    public void CheckTentacles()
    {
        if (++tentaclesCount == 1)
        {
            Sprite.FadeIn(1);
        }
        else if (tentaclesCount == tentacles.Length)
        {
            Run(OpenEyes().Concat(SwimOctopus()));
        }
    }

    private IEnumerable<Wait> OpenEyes()
    {
        yield return Wait.Seconds(0.2f);
        Play(Sound.Bush);
        Array.ForEach(eyes, eye => eye.FadeIn(1));
        yield return Wait.Seconds(1);
    }

    private IEnumerable<Wait> SwimOctopus()
    {
        Array.ForEach(tentacles, tentacle => tentacle.Node.ScaleTo(Swollen, 0.1f));
        Play(Sound.Water2);
        yield return Node.ScaleTo(Swollen, 0.3f);
        // Moving the body is enough, as the tentacles are its children by now.
        yield return Node.MoveLocalY(Surface, 1).After(0.5f);
        PromoEnding.HideClosedDoor(door);
    }
}
