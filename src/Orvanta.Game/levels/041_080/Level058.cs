/*
 * Runs a swapping puzzle in which each piece must end on the value that matches its own. A tap on
 * a slot goes to the shared controller, which keeps the first piece as its selection and, when a
 * different one is tapped, runs Swap over several frames. The current values are exchanged only
 * once both moves have ended, and then Check compares them and may finish the level.
 */
namespace Orvanta.Game.Levels;

/// <summary>The number on a leaf, and the spots on a ladybird.</summary>
public enum Level058Position : byte
{
    Six,
    Seven,
    Eight,
}

/// <summary>A ladybird, which belongs on a leaf that bears the number of its spots.</summary>
public sealed class Level058Slot : StarredTap
{
    public required Picture active;
    public required Picture nonactive;
    public required Level058SlotController controller;

    /// <summary>The value of the place it stands on.</summary>
    public required Level058Position current;

    public required Level058Position correct;

    public bool IsCorrect => current == correct;

    public void Light(bool isLit) => Sprite.Picture = isLit ? active : nonactive;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        controller.Tap(this);
    }
}

/// <summary>Two ladybirds tapped in turn trade places and sizes.</summary>
public sealed class Level058SlotController : Script
{
    public required LocationController controller;
    public Level058Slot[] slots = [];

    private bool isMoving;

    public Level058Slot? selected { get; private set; }

    public void Tap(Level058Slot slot)
    {
        // During a swap selected is still set, so without this guard another tap could start a
        // second swap or clear the selection.
        if (isMoving)
        {
            return;
        }

        // A second tap on the same piece cancels the selection and puts its light out.
        if (selected is null || selected == slot)
        {
            selected = selected is null ? slot : null;
            slot.Light(selected is not null);
        }
        else
        {
            Run(Swap(selected, slot));
        }
    }

    private static Tween TakePlace(Node piece, Node of)
    {
        piece.Move(of.Position, Motions.Beat);
        return piece.ScaleTo(of.Scale, Motions.Beat);
    }

    private IEnumerable<Wait> Swap(Level058Slot a, Level058Slot b)
    {
        isMoving = true;
        // Both pieces start before the wait, so each aims at the place and size the other has at
        // that moment.
        yield return Wait.All(TakePlace(a.Node, of: b.Node), TakePlace(b.Node, of: a.Node));
        (a.current, b.current) = (b.current, a.current);
        a.Light(false);
        b.Light(false);
        (selected, isMoving) = (null, false);
        Check();
    }

    private void Check()
    {
        if (slots.All(slot => slot.IsCorrect))
        {
            Array.ForEach(slots, slot => slot.Deactivate());
            Solved(Complete);
        }
    }

    private void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
