/*
 * Plays a shell game whose prize is the use of the hat. Tapping the cards on the table opens it:
 * the winning card is shown, turned down and shuffled, and a wrong guess shows both cards and
 * shuffles again. The right guess adds the hat to the targets of the props, which must then go in
 * by the order the hat accepts. When that trick is complete, the hare becomes a target for the
 * bow, and using the bow there completes the level.
 */
namespace Orvanta.Game.Levels;

/// <summary>The cards on the table: a tap opens the shell game.</summary>
public sealed class Level114CardsOnTable : StarredTap
{
    public required Level114GameController controller;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.MenuClick);
        Collider.Enabled = false;
        // The game is shown and hidden by its scale alone, so the cards keep their places while it
        // is closed. Since isActive stays set after the first opening, a later one neither shows
        // the winning card nor shuffles again.
        controller.Node.Scale = Vector2.One;
        if (!controller.isActive)
        {
            controller.Activate();
        }
    }
}

/// <summary>The dark around the shell game: a tap closes it, but not in the middle of a shuffle.</summary>
public sealed class Level114Shadow : TapBehaviour
{
    public required Level114GameController controller;
    public required Level114CardsOnTable cards;

    protected override void OnTap(Vector2 tapPosition)
    {
        // The flag is also set while cards lie face up before a shuffle, so the game can't be
        // closed then either.
        if (!controller.isShuffling)
        {
            cards.Collider.Enabled = true;
            controller.Node.Scale = Vector2.Zero;
        }
    }
}

/// <summary>The shell game: it shows the winning card, shuffles, and opens the hat to whoever finds it again.</summary>
public sealed class Level114GameController : Script
{
    private const float shuffleSpeed = 0.25f;

    public required Level114Hat hat;
    public required int swapCount;
    public Level114Card correctCard = null!;
    public Level114Card[] cards = [];

    public bool isShuffling { get; private set; }

    public bool isActive { get; private set; }

    public void Activate()
    {
        isShuffling = isActive = true;
        correctCard.ShowCorrect(startShuffle: true);
    }

    public void GetCard(Level114Card card)
    {
        if (card == correctCard)
        {
            Play(Sound.Combine);
            Array.ForEach(cards, each => each.Complete());
            hat.Activate();
            return;
        }

        Play(Sound.MenuClick);
        // The cards are locked until the shuffle ends. Both are turned up, but only the wrong one
        // is told to start the shuffle; if both were, two shuffles would run at once.
        SetShuffling(true);
        correctCard.ShowCorrect(startShuffle: false);
        card.Show();
    }

    public void Shuffle() => Run(ShuffleCoroutine());

    private static void Swap(Level114Card card1, Level114Card card2)
    {
        var (first, second) = (card1.Node.Position, card2.Node.Position);
        card1.Move(second, shuffleSpeed);
        card2.Move(first, shuffleSpeed);
    }

    private IEnumerable<Wait> ShuffleCoroutine()
    {
        var drawn = 0;
        for (var swap = 0; swap < swapCount; swap++)
        {
            // A new draw must differ from the last, so there have to be at least two cards or this
            // loop would not end. Draw 2 swaps cards 2 and 1, while draw 0, having no lower
            // neighbour, takes card 1. These are indices in the array, which keeps its order, and
            // not places on the table.
            var previous = drawn;
            while (drawn == previous)
            {
                drawn = World.Random.Whole(0, cards.Length - 1);
            }

            Swap(cards[drawn], cards[drawn == 0 ? 1 : drawn - 1]);
            // Each swap is given the time of its own move: 8 swaps take 8 x 0.25 = 2 seconds, and
            // only then can the cards be tapped.
            yield return Wait.Seconds(shuffleSpeed);
        }

        SetShuffling(false);
    }

    private void SetShuffling(bool shuffling)
    {
        isShuffling = shuffling;
        Array.ForEach(cards, card => card.Collider.Enabled = !shuffling);
    }
}

/// <summary>A card of the shell game.</summary>
public sealed class Level114Card : TapBehaviour
{
    private const float TimeFaceUp = 1;

    public required Level114GameController controller;

    /// <summary>What takes the card's place once the game is won.</summary>
    public required Node correct;

    /// <summary>Its face.</summary>
    public required Sprite sprite;

    public void ShowCorrect(bool startShuffle)
    {
        sprite.Alpha = 1;
        var turnDown = sprite.FadeOut().After(TimeFaceUp);
        if (startShuffle)
        {
            turnDown.Then(controller.Shuffle);
        }
    }

    public void Show() => ShowCorrect(startShuffle: true);

    public void Move(Vector3 position, float seconds)
    {
        // A move still under way is finished first, so that two of them don't pull at the card
        // together.
        Node.KillTweens(complete: true);
        Node.Move(position, seconds);
    }

    public void Complete()
    {
        Sprite.FadeOut().Then(() => correct.FadeGroup(1, Motions.Beat));
        Retire();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        controller.GetCard(this);
    }
}

/// <summary>The hat: it wants the props in order, and gives them all back after a wrong one.</summary>
public sealed class Level114Hat : ValueBehaviours
{
    public required TutorialStar rabbitStar;
    public required Level114Bow bow;
    public required Node hat;
    public Level114Entity[] entities = [];

    /// <summary>
    /// The props can be dragged before this, but the hat is added to their targets only when the
    /// shell game is won.
    /// </summary>
    public void Activate() => Array.ForEach(entities, prop => prop.entity.objects.Add(hat));

    protected override void Start()
    {
        // Every prop is offered again with its count at zero, including those that had already
        // vanished, so the trick starts from the beginning.
        notCorrectValue.AddAction(() => Array.ForEach(entities, prop => prop.Activate()));
        onComplete.AddAction(FinishTrick);
    }

    private void FinishTrick()
    {
        Array.ForEach(entities, prop => prop.Complete());
        bow.Activate();
        rabbitStar.Show();
    }
}

/// <summary>A prop of the hat trick, which vanishes once it has gone in as often as the trick needs it.</summary>
public sealed class Level114Entity : Carried
{
    public const string Stick = "Stick";
    public const string Hanky = "Hanky";

    private const float ShadowFade = 0.2f;

    public required Sprite hankyUsed;
    public required Sprite hare;
    public required Level114Hat controller;
    public required int value;
    public required int maxUseCount;
    public Sprite? shadow;

    private int useCount;

    public void Activate()
    {
        shadow?.FadeIn();
        useCount = 0;
        Offer(null, fadeIn: true);
    }

    /// <summary>
    /// The prop is only hidden, not retired, because a wrong value may call it back through
    /// Activate. It goes home after the fade, so that the jump isn't seen.
    /// </summary>
    public override void Deactivate()
    {
        shadow?.FadeOut(ShadowFade);
        Collider.Enabled = false;
        Sprite.FadeOut().Then(() => Node.Position = entity.startPosition);
    }

    public void Complete()
    {
        Retire(star);
        entity.Destroy();
    }

    protected override void Start()
    {
        star.Show();
        entity.onBeginDrag.AddAction(() => shadow?.FadeOut(ShadowFade));
        entity.onReset.AddAction(ShowShadow);
        entity.WhenUsed(Use, keep: true);
    }

    private void Use()
    {
        if (controller.AddValue(value))
        {
            star.Complete();
            if (Node.Name == Stick)
            {
                Play(Sound.MenuClick);
            }

            // Only accepted uses count. With maxUseCount 2, the first sends the prop home and the
            // second works the magic and hides it. Returning here skips the way home, which would
            // bring back the shadow of a prop that is gone.
            if (++useCount == maxUseCount)
            {
                WorkMagic();
                Deactivate();
                return;
            }
        }

        entity.ReturnHome().Then(ShowShadow);
    }

    private void WorkMagic()
    {
        // The node's name decides the effect, so renaming a prop in the scene changes it. The
        // hanky must come before the stick, which turns the used hanky into the hare; other props
        // only make a sound.
        if (Node.Name == Hanky)
        {
            hankyUsed.FadeIn();
        }
        else if (Node.Name == Stick)
        {
            hankyUsed.CrossFade(hare);
        }

        Play(Node.Name == Stick ? Sound.Combine : Sound.Magic);
    }

    private void ShowShadow() => shadow?.FadeIn(ShadowFade);
}

/// <summary>The bow tie that the hare needs to take the last bow of the game.</summary>
public sealed class Level114Bow : Carried
{
    public required Node hare;
    public required Sprite bowUsed;
    public required LocationController controller;

    /// <summary>
    /// Called by the hat when its trick is complete, so that the bow can't be used on the hare any
    /// earlier.
    /// </summary>
    public void Activate() => entity.objects.Add(hare);

    protected override void Start()
    {
        star.Show();
        entity.onUse.AddAction(Tie);
    }

    private void Tie()
    {
        Play(Sound.Combine);
        bowUsed.FadeIn();
        controller.CompleteLevel(true);
        star.Complete();
    }
}
