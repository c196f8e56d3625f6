/*
 * Builds a clock puzzle in two stages: sort the shuffled dial, then turn the hand to the right
 * hour. A tap on the clock shuffles the sectors and only then makes them tappable; each sector
 * passes its taps to the clock, which swaps the chosen pair and checks the order. A sorted dial
 * retires the sectors and wakes the hand, whose release at the right angle completes the level
 * through the clock. The parts array is the true order, and the rotations follow it.
 */
namespace Orvanta.Game.Levels;

/// <summary>The clock: tapped, it shuffles its dial, which is sorted again by swapping neighbours.</summary>
public sealed class Level026Clock : StarredTap
{
    public const float SectorAngle = 30;

    private const int ShuffleSwaps = 20;

    public required LocationController controller;
    public Level026Arrow arrow = null!;

    /// <summary>The sectors by slot, clockwise from the top.</summary>
    public Level026Part[] parts = [];

    private bool isShown;
    private Level026Part? selected;
    private float swapTime = 0.2f;

    public void Select(Level026Part part)
    {
        Play(Sound.Drop);
        if (selected is not { } first)
        {
            selected = part;
            part.SetSelected(true);
            return;
        }

        // Cleared before anything else, so a second tap on the same sector merely drops the
        // choice.
        selected = null;
        first.SetSelected(false);
        if (part != first)
        {
            part.SetSelected(false);
            Swap(first, part);
            Check();
        }
    }

    public void Complete()
    {
        controller.CompleteLevel(true);
        Node.Active = Enabled = false;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isShown)
        {
            return;
        }

        isShown = true;
        Collider.Enabled = false;
        star.Complete();
        Play(Sound.Drop);
        Node.ScaleTo(1.4f, 0.5f).Eased(Ease.OutBack);
        Run(Shuffle());
    }

    private IEnumerable<Wait> Shuffle()
    {
        yield return Wait.Seconds(1);
        for (var swap = 0; swap < ShuffleSwaps; swap++)
        {
            Play(Sound.Drop);
            var n = World.Random.Whole(0, parts.Length - 1);
            // Slot 0 pairs with 1 and any other with the one before it, so the shuffle makes only
            // moves the player can undo.
            Swap(parts[n], parts[n == 0 ? 1 : n - 1]);
            yield return Wait.Seconds(swapTime * 1.5f);
        }

        swapTime = 0.4f;
        foreach (var part in parts)
        {
            part.Collider.Enabled = true;
        }
    }

    private void Swap(Level026Part a, Level026Part b)
    {
        var (i, j) = (Array.IndexOf(parts, a), Array.IndexOf(parts, b));
        var gap = Math.Abs(i - j);
        // The dial is a ring, so its two ends are neighbours too: with twelve parts, slots 0 and
        // 11 have a gap of 11.
        if (gap != 1 && gap != parts.Length - 1)
        {
            Play(Sound.Error);
            return;
        }

        // The new angles build on the present ones, so a turn that is still running must land first.
        a.Node.KillTweens(complete: true);
        b.Node.KillTweens(complete: true);
        (parts[i], parts[j]) = (b, a);
        // A rotation counts from the sector's own home, so the other's angle must be corrected by
        // the distance between homes. With sectors 0 and 1 both at home and at 0 degrees, apart is
        // -30: the first turns to -30 and the second to 30.
        var apart = (a.n - b.n) * SectorAngle;
        a.Node.Rotate(b.Node.Rotation + apart, swapTime);
        b.Node.Rotate(a.Node.Rotation - apart, swapTime);
    }

    private void Check()
    {
        if (parts.Index().All(slot => slot.Item.n == slot.Index))
        {
            Array.ForEach(parts, part => part.Deactivate());
            Play(Sound.Combine);
            arrow.Activate();
        }
    }
}

/// <summary>One sector of the dial.</summary>
public sealed class Level026Part : TapBehaviour
{
    /// <summary>Its home slot.</summary>
    public required byte n;

    public required Level026Clock clock;

    public void SetSelected(bool isSelected)
    {
        Sprite.KillTweens();
        Sprite.Tint(isSelected ? Color.Yellow : Color.White, Motions.Beat);
    }

    public void Deactivate() => Retire();

    protected override void OnTap(Vector2 tapPosition) => clock.Select(this);
}

/// <summary>The hand, to be let go at tea time.</summary>
public sealed class Level026Arrow : RotaryDrag, IReleaseHandler
{
    public const int TeaTime = 4;

    private const float Tolerance = 10;

    public required Sprite arrow;
    public required Picture ready;
    public required Level026Clock clock;

    public void Activate()
    {
        arrow.Picture = ready;
        Node.Jolt(0.2f);
        Collider.Enabled = true;
    }

    public void OnRelease(PointerEvent pointer)
    {
        // Clockwise is negative, so four o'clock lies at -120 degrees, and a release less than 10
        // degrees away counts. Any other leaves the hand free to be turned again.
        if (MathF.Abs(Geometry.Turn(Node.Rotation, -TeaTime * Level026Clock.SectorAngle)) < Tolerance)
        {
            Collider.Enabled = false;
            Solved(Complete);
        }
    }

    private void Complete()
    {
        clock.Complete();
        Enabled = false;
    }
}
