/*
 * A swipe cross-fades the statue to a neighbouring side, and the right code on the lock retires
 * the statue with its star, then the lock itself.
 */
namespace Orvanta.Game.Levels;

/// <summary>A statue that turns to its next side at a swipe.</summary>
public sealed class Level043Dragon : Slide
{
    public required TutorialStar star;
    public required Node[] sides;

    private int current;

    protected override void Start()
    {
        star.Show();
        onLeftSlide.AddAction(() => Turn(isRight: false));
        onRightSlide.AddAction(() => Turn(isRight: true));
    }

    private void Turn(bool isRight)
    {
        var prev = current;
        // The sides don't wrap: at side 0 a right swipe gives -1, clamped back to 0, which counts
        // as no turn.
        current = Math.Clamp(current + (isRight ? -1 : 1), 0, sides.Length - 1);
        if (current == prev)
        {
            Play(Sound.Error);
            return;
        }

        Collider.Enabled = false;
        Play(Sound.DragWood);
        sides[current].FadeGroup(1, Motions.Beat);
        // Touch returns only after the old side has faded, and stays off if the statue was
        // disabled meanwhile.
        sides[prev].FadeGroup(0, Motions.Beat).Then(() => Collider.Enabled = Enabled);
    }
}

/// <summary>The code lock.</summary>
public sealed class Level043Door : Keyboard
{
    public required Level043Dragon dragon;
    public required Sprite keyboard;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        dragon.Retire(dragon.star);
        keyboard.FadeOut(0.5f);
        Retire();
    }
}
