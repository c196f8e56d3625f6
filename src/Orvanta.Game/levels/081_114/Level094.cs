/*
 * Runs a potion puzzle as a chain of drag-and-drop steps, each of which unlocks the next. Tapping
 * the bag activates the mortar, four ingredients fill it, the lens burns it, and the burnt mortar
 * is poured into the dragon, which falls asleep and unlocks the location. The shared base class
 * asks a subclass at each drop whether its step is due, then either sends the thing back to its
 * cell or uses it up. The mortar holds the progress that those answers depend on: its collider,
 * its ingredient count and its burnt flag.
 */
namespace Orvanta.Game.Levels;

/// <summary>A thing of the potion: it survives a use, and goes back into its cell when it is not wanted yet.</summary>
public abstract class Level094Supply : ItemBehaviour
{
    /// <summary>
    /// Read afresh at each drop, so a thing refused now can be accepted later, as the lens is once
    /// the fourth ingredient is in.
    /// </summary>
    protected abstract bool IsWanted { get; }

    public override void Activate()
    {
        Collider.Enabled = true;
        base.Activate();
        entity.WhenUsed(Use, keep: true);
    }

    /// <summary>It has been dropped on its target at the right time.</summary>
    protected abstract void Spend();

    protected void ReturnToCell()
    {
        Node.KillTweens();
        Node.ScaleTo(scale, Motions.Beat);
        Node.MoveLocal(entity.startPosition, Motions.Beat);
    }

    private void Use()
    {
        if (!IsWanted)
        {
            ReturnToCell();
            return;
        }

        // Everything that ties it to the inventory is undone before Spend, because an ingredient
        // destroys its node there.
        Retire(star);
        entity.Enabled = false;
        inventory.Remove(Node);
        Spend();
    }
}

/// <summary>One of the four ingredients.</summary>
public sealed class Level94Item : Level094Supply
{
    public required Level094Mortar mortar;

    protected override bool IsWanted => mortar.IsShown;

    protected override void Start() => Activate();

    protected override void Spend()
    {
        mortar.Add();
        Node.Active = false;
        Node.Destroy();
    }
}

/// <summary>The bag that holds the mortar.</summary>
public sealed class Level094Bag : StarredTap
{
    public required Sprite opened;
    public required Sprite closed;
    public required Level094Mortar mortar;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        closed.CrossFade(opened);
        mortar.Activate();
    }
}

/// <summary>The tree in whose crown the lens is caught.</summary>
public sealed class Level094Tree : StarredTap
{
    public required Level094Mono mono;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Magic);
        // The lens becomes collectable only when this move has ended, so the tween cannot pull
        // against a player who is already dragging it.
        mono.Node.MoveY(1.5f, Motions.Beat).Eased(Ease.OutBack).Then(mono.Activate);
    }
}

/// <summary>The lens, which sets the full mortar alight.</summary>
public sealed class Level094Mono : Level094Supply
{
    public required Level094Mortar mortar;

    protected override bool IsWanted => mortar.IsFull;

    protected override void Spend() => mortar.Burn();
}

/// <summary>The mortar: filled, burnt, and then poured into the dragon.</summary>
public sealed class Level094Mortar : Level094Supply
{
    private const int Ingredients = 4;
    private const float pourTime = 3;
    private const float Depth = -0.06f;

    public required TutorialStar dragonStar;
    public required Sprite pestile;
    public required Sprite mixture;
    public required Sprite fire;
    public required Sprite ray;
    public required Sprite mono;
    public required Level094Dragon dragon;
    public required Particles dust;

    private int count;

    public bool isBurned { get; private set; }

    /// <summary>
    /// Follows the collider, so ingredients are refused before the bag is opened and again once
    /// burning starts.
    /// </summary>
    public bool IsShown => Collider.Enabled;

    public bool IsFull => count >= Ingredients;

    protected override bool IsWanted => isBurned;

    public override void Activate()
    {
        base.Activate();
        entity.minDistanceToUse = 1.5f;
        Sprite.FadeIn();
        Node.Jolt();
        pestile.FadeIn();
        pestile.Node.Jolt();
    }

    public void Add()
    {
        Play(Sound.Magic);
        mixture.KillTweens();
        // The count goes up before the division, so the four ingredients give 0.25, 0.5, 0.75 and
        // 1. Without the cast, integer division would give 0 until the last.
        mixture.Fade((float)++count / Ingredients, Motions.Beat);
    }

    public void Burn() => Run(Burning());

    protected override void Spend() => Run(Pouring());

    private IEnumerable<Wait> Burning()
    {
        // Stops taps on the mortar while it is being animated.
        Collider.Enabled = false;
        Node.KillTweens();
        Node.ScaleTo(1, 0.5f);
        mono.Node.SetParent(Node);
        mono.Node.ScaleTo(1, 0.5f);
        yield return Wait.All(
            Node.Move(new Vector3(0, 0, Depth), 0.5f),
            mono.Node.Move(new Vector3(-1.1f, 1.475f, Depth), 0.5f));

        ray.Node.ScaleTo(new Vector2(0.5f, 1), 0.5f);
        ray.FadeOut(0.5f).After(0.5f);
        mixture.Tint(new Color(0.5f, 0.5f, 0.5f), 0.5f);
        Play(Sound.Fire);
        // The fire grows from 0.3 to 0.8 seconds, overlapping the ray, which is fully stretched at
        // 0.5 and gone at 1.
        yield return fire.Node.ScaleY(1, 0.5f).After(0.3f);

        mono.FadeOut();
        yield return fire.FadeOut(0.5f);

        // Set only after the flames are out; until then a drop on the dragon is refused.
        isBurned = true;
        Offer(dragonStar);
        // A mortar already collected goes back to its cell; otherwise its own tap handler is
        // called, as if the player had tapped it.
        if (IsAdded)
        {
            ReturnToCell();
        }
        else
        {
            OnTap(default);
        }
    }

    private IEnumerable<Wait> Pouring()
    {
        // It stays over the dragon's mouth even if the player swipes away to the garden.
        Node.SetParent(dragon.Node);
        Play(Sound.Combine);
        pestile.FadeOut();
        dragon.OpenMouth();
        Node.Move(new Vector3(0.2f, 2.11f, Depth), Motions.Beat);
        // Waiting for the turn alone is enough, as the move beside it takes the same time.
        yield return Node.Rotate(-120, Motions.Beat);

        Node.ShakeRotation(pourTime, 10);
        Node.ShakePosition(pourTime, 0.1f);
        Node.ShakeScale(pourTime, 0.1f);
        dust.Node.Active = true;
        dust.Play();
        // The fade lasts as long as the three shakes, so the dust stops just as the mixture is
        // gone.
        yield return mixture.FadeOut(pourTime);

        dust.Stop();
        Sprite.FadeOut();
        dragon.Complete();
    }
}

/// <summary>The guard. When it falls asleep, its green fire over the door goes out.</summary>
public sealed class Level094Dragon : Script
{
    public required LocationController controller;
    public required Sprite dragon;
    public required Picture gaping;
    public required Sprite sleeping;
    public required Sprite green1;
    public required Sprite green2;
    public required TutorialStar star;
    public required InventoryBehaviour inventory;
    public required LevelScroller scroller;

    public void OpenMouth() => dragon.Picture = gaping;

    public void Complete()
    {
        Retire(star);
        inventory.Deactivate();
        scroller.Deactivate();

        // There is no swiping from now on, so the door must be in view.
        scroller.scene.MoveX(0, Motions.Beat);
        Run(FallAsleep());
    }

    private static Tween Dissolve(Sprite sprite, float alpha) => sprite.Fade(alpha, 0.5f).Eased(Ease.Linear);

    private IEnumerable<Wait> FallAsleep()
    {
        // The two sprites cross-fade first and the green fires go out next, so the unlock comes
        // about a second after the start.
        yield return Wait.All(Dissolve(dragon, 0), Dissolve(sleeping, 1));
        yield return Wait.All(Dissolve(green1, 0), Dissolve(green2, 0));
        controller.Unlock();
    }
}
