/*
 * Runs a chain of clues that leads to a code lock. Cutting the apple reveals two halves, and each
 * half used on the parrot calls `Feed`, which enables the collider of one more book. The shelf
 * opens a close-up, and a tapped book swaps that for the open book at its own page. The right code
 * makes the box activate the key and put away the knife, halves, parrot and shelf, whatever stage
 * they have reached. The level is then completed from the key's `Finish`.
 */
namespace Orvanta.Game.Levels;

/// <summary>The knife that halves the apple.</summary>
public sealed class Level031Knife : Carried
{
    public required TutorialStar appleStar;
    public required TutorialStar part1Star;
    public required TutorialStar part2Star;
    public required TutorialStar parrotStar;
    public required Sprite apple;
    public required Sprite part1;
    public required Sprite part2;
    public required Sprite shadow;

    /// <summary>
    /// Called by the box when the code is solved while the knife is still present. The four other
    /// stars are completed whether or not `Cut` ever showed them, so no hint outlives the puzzle.
    /// </summary>
    public override void Deactivate()
    {
        Array.ForEach([appleStar, part1Star, part2Star, parrotStar], other => other.Complete());
        entity.Enabled = false;
        entity.ReturnHome();
        Retire(star);
    }

    protected override void Start()
    {
        star.Show();
        appleStar.Show();
        entity.WhenUsed(Cut, reach: 1);
    }

    private void Cut()
    {
        Play(Sound.Drop);
        parrotStar.Show();
        star.Complete();
        appleStar.Complete();
        shadow.FadeOut();
        apple.FadeOut();
        Serve(part1, part1Star);
        Serve(part2, part2Star);
    }

    private static void Serve(Sprite half, TutorialStar halfStar)
    {
        halfStar.Show();
        half.FadeIn();
        half.Node.Jolt(0.15f);
        half.Node.Collider.Enabled = true;
    }
}

/// <summary>Half an apple, for the parrot.</summary>
public sealed class Level031ApplePart : Script
{
    public required Level031Parrot parrot;
    public required Entity entity;

    public void Deactivate()
    {
        entity.Retire();
        entity.ReturnHome();
        Enabled = false;
    }

    protected override void Start()
    {
        entity.minDistanceToUse = 1;
        entity.onUse.AddAction(() => Play(Sound.Magic));
        entity.onUse.AddAction(parrot.Feed);
    }
}

/// <summary>For each half of the apple, the parrot gives away one book.</summary>
public sealed class Level031Parrot : Script
{
    public required Sprite panel;
    public required Sprite message1;
    public required Sprite message2;
    public required TutorialStar star;
    public required Collider book1;
    public required Collider book2;

    /// <summary>
    /// Halves fed so far. The order of feeding decides the book, not which half it was: the first
    /// call makes this 1 and enables `book1`, the next makes it 2 and enables `book2`.
    /// </summary>
    private byte count;

    public void Feed()
    {
        if (++count == 1)
        {
            panel.FadeIn();
            message1.FadeIn();
            book1.Enabled = true;
            return;
        }

        message1.CrossFade(message2);
        book2.Enabled = true;
        Retire(star);
    }

    /// <summary>
    /// Also runs after both halves are fed, when `Feed` has already retired the star, or before any
    /// is, when no speech was faded in here.
    /// </summary>
    public void Deactivate()
    {
        Array.ForEach([panel, message1, message2], speech => speech.FadeOut());
        Retire(star);
    }
}

/// <summary>The bookshelf on the wall, which opens its close-up.</summary>
public sealed class Level031Shelf : StarredTap
{
    public required Node shelf;

    /// <summary>
    /// The tap does not retire the shelf, so it can be opened again for the other book; the box
    /// retires it at the end.
    /// </summary>
    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        shelf.Active = true;
    }
}

/// <summary>Closes the close-up of the shelf.</summary>
public sealed class Level031BooksCloser : Closer
{
    public required Node shelf;

    protected override Node View => shelf;
}

/// <summary>A book that opens at its page of the code.</summary>
public sealed class Level031Book : TapBehaviour
{
    public required Node shelf;
    public required Node book;
    public required Node first;
    public required Node second;

    /// <summary>Which page it shows, 1 or 2.</summary>
    public required byte n;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        // Both pages are set on each tap because the two share one open book: with `n` at 2,
        // `first` goes off even if it was showing before.
        first.Active = n == 1;
        second.Active = n == 2;
        shelf.Active = false;
        book.Active = true;
    }
}

/// <summary>Closes the open book.</summary>
public sealed class Level031BookCloser : Closer
{
    protected override Node View => Node;
}

/// <summary>The chest with the code lock. It gives up the key, and leaves the ending to that.</summary>
public sealed class Level031Box : Keyboard
{
    public required Sprite box;
    public required Level031Knife knife;
    public required Level031Key key;
    public required Level031Parrot parrot;
    public required Level031ApplePart part1;
    public required Level031ApplePart part2;
    public required Level031Shelf shelf;

    public override void OnCorrectPassword()
    {
        starKeyboard.Complete();
        box.FadeIn();
        key.Activate();
        Collider.Enabled = false;
        // Nothing here requires the clues to have been followed, so the knife and either half may
        // still be in play or already gone. Each is checked before it is put away.
        if (knife.IsPresent())
        {
            knife.Deactivate();
        }

        parrot.Deactivate();
        foreach (var half in new[] { part1, part2 }.Where(half => half.IsPresent()))
        {
            half.Deactivate();
        }

        shelf.Retire(shelf.star);
        keyboardController.HideKeyboard();
        // Only switches this script off, a second later.
        Solved(Complete, delay: 1);
    }

    private void Complete() => Enabled = false;
}

/// <summary>The key in the chest.</summary>
public sealed class Level031Key : OwnKey
{
    public required Node door;

    public override void Activate() => Arm(fadeIn: true, restsHere: true);

    protected override void Finish() => controller.CompleteAfterShake(door);
}
