/*
 * Drives a chain of growing and shrinking in which two potions work on whatever their shared
 * progress has made a target. Opening the door makes the mouse a target; growing the mouse makes
 * the cake one, and growing the cake does the same for the elephant. Shrinking the elephant twice
 * starts the feast, which ends the level. Progress is kept in the potions' target lists and the
 * elephant's counter, so the steps can't be taken out of turn.
 */
namespace Orvanta.Game.Levels;

/// <summary>The little door that lets the mouse out.</summary>
public sealed class Level023Door : StarredTap
{
    public required Level023Mouse mouse;
    public required Entity potion1;
    public required Entity potion2;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Unlock);
        Sprite.FadeOut();
        mouse.SetState(Level023Mouse.State.Dreaming);
        potion1.objects.Add(mouse.Node);
        potion2.objects.Add(mouse.Node);
    }
}

/// <summary>The mouse that dreams of cake.</summary>
public sealed class Level023Mouse : Script
{
    public required TutorialStar star;
    public required TutorialStar starCake;
    public required Sprite mouse1;
    public required Sprite mouse2;
    public required Sprite mouse3;
    public required Sprite dreamCake;
    public required Node cake;
    public required LocationController controler;
    public Level023Potion potion1 = null!;
    public Level023Potion potion2 = null!;

    public enum State
    {
        /// <summary>
        /// Numbering starts at 1, so a default State of 0 matches no case in SetState and changes
        /// nothing.
        /// </summary>
        Dreaming = 1,
        Big,
        Feasting,
    }

    /// <summary>
    /// Nothing here checks the previous state; the order holds because each caller becomes
    /// reachable only through the step before it.
    /// </summary>
    public void SetState(State state)
    {
        switch (state)
        {
            case State.Dreaming:
                star.Show();
                mouse1.FadeIn();
                dreamCake.Node.Jolt(0.2f);
                dreamCake.FadeIn();
                break;
            case State.Big:
                dreamCake.FadeOut();
                mouse1.CrossFade(mouse2);
                star.Complete();
                potion1.entity.objects.Add(cake);
                potion2.entity.objects.Add(cake);
                starCake.Show();
                break;
            case State.Feasting:
                mouse2.CrossFade(mouse3);
                potion1.Deactivate();
                potion2.Deactivate();
                Delay(0.5f, Complete);
                break;
        }
    }

    private void Complete()
    {
        Play(Sound.Combine);
        controler.CompleteLevel(true);
        Enabled = false;
    }
}

/// <summary>A potion that makes things grow or shrink, and then goes back to its shelf.</summary>
public sealed class Level023Potion : ReusableTool
{
    public required TutorialStar starCake;
    public required bool isGrowing;
    public required Level023Mouse mouse;
    public required Node cake;
    public required Level023Elephant elephant;
    public Level023Potion another = null!;

    protected override void Start() => Arm(reach: 1.5f);

    /// <summary>
    /// Both potions accept the same targets, so the wrong one still plays its sound and goes home,
    /// but changes nothing: shrinking the mouse, for example, falls through every branch.
    /// </summary>
    protected override void UseOn(Node target)
    {
        Play(Sound.Magic);
        if (isGrowing && target == mouse.Node)
        {
            mouse.SetState(Level023Mouse.State.Big);
            Forget(mouse.Node);
        }
        else if (isGrowing && target == cake)
        {
            cake.ScaleTo(1, Motions.Beat).Eased(Ease.InBounce);
            starCake.Complete();
            // The elephant becomes a target only now, so its first Show is the call below and the
            // shrinking potion can't come before it.
            entity.objects.Add(elephant.Node);
            another.entity.objects.Add(elephant.Node);
            Forget(cake);
            elephant.Show();
        }
        else if (!isGrowing && target == elephant.Node)
        {
            elephant.Show();
        }

        entity.ReturnHome();
    }

    /// <summary>
    /// Clears the target from both potions, so that a step already done can't be repeated with
    /// either of them.
    /// </summary>
    private void Forget(Node target)
    {
        entity.objects.Remove(target);
        another.entity.objects.Remove(target);
    }
}

/// <summary>The elephant in the room, who stands before the door until it has been shrunk twice.</summary>
public sealed class Level023Elephant : Script
{
    public required TutorialStar star;
    public required TutorialStar IDLEStar;
    public required Sprite leg;
    public required Sprite idle;
    public required Sprite elephant;
    public required Level023Mouse mouse;
    public required Entity potion;

    private byte count;

    public void Show()
    {
        // The switch sees the count before it is raised: 0 when the cake has grown, 1 and 2 for
        // the two shrinkings.
        switch (count++)
        {
            case 0:
                star.Show();
                break;
            case 1:
                leg.CrossFade(idle);
                star.Complete();
                IDLEStar.Show();
                potion.objects.Add(idle.Node);
                break;
            case 2:
                idle.CrossFade(elephant);
                IDLEStar.Complete();
                // This runs inside the potion's UseOn, so both potions are deactivated before that
                // method sends its own one home.
                mouse.SetState(Level023Mouse.State.Feasting);
                Enabled = false;
                break;
        }
    }
}
