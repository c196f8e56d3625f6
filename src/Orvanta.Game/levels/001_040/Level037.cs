namespace Orvanta.Game.Levels;

/// <summary>The dragon before the door. Tapped, it vanishes and uncovers the lever that it sat on.</summary>
public sealed class Level037DragonBody : StarredTap
{
    public required Level037DragonTail tail;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Magic);
        Node.ShakePosition(Motions.Beat, 0.1f).Then(() =>
        {
            Node.DropAway();
            tail.Activate();
        });
    }
}

/// <summary>A lever in the shape of a tail: swiped to the right, it opens the door.</summary>
public sealed class Level037DragonTail : Slide
{
    public required TutorialStar star;
    public required Sprite door;
    public required Sprite eyes;
    public required LocationController controller;
    public required Node endpos;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        Node.Jolt();
        onRightSlide.AddAction(Flip);
    }

    private void Flip()
    {
        Retire(star);
        Sprite.FlipX = true;
        (Node.Position, Node.Rotation) = (endpos.Position, endpos.Rotation);
        Node.Jolt();
        door.Node.Jolt();
        door.FadeOut();
        eyes.FadeOut();
        Play(Sound.Unlock);
        Delay(0.5f, Complete);
    }

    private void Complete() => controller.CompleteLevel(true);
}
