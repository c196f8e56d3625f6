/*
 * Loops a gesture on any of three pointers, which run independently of each other. The gesture
 * methods for the hand and the phone go through ShowHand and ShowPhone, which hide the pointer,
 * put it at its start and run a new loop; ShowArrow does the same for the arrow. Rotate and Scrub
 * adjust the hand after ShowHand, because it would undo anything set earlier. Reset stops and
 * hides all three.
 */
namespace Orvanta.Game;

/// <summary>The hand, the phone and the arrow that show a gesture. Each loops until it is replaced or reset.</summary>
public sealed class TutorialController : Component
{
    private const float Pressed = 0.8f;
    private const float ShakeAngle = 25;

    /// <summary>The hand; its parent is what a circling gesture turns.</summary>
    public required Node cursorHand;

    public required Node cursorPhone;
    public required Node arrow;

    private Routine? handAnimationSequence;
    private Routine? phoneAnimationSequence;
    private Routine? arrowAnimationSequence;

    public static TutorialController Instance => World.Current.Get<TutorialController>();

    private Node Pivot => cursorHand.Parent!;

    public void Tap(Vector2 position) => ShowHand(position, Tapping);

    public void Drag(Vector2 startPosition, Vector2 endPosition) =>
        ShowHand(startPosition, () => Dragging(startPosition, endPosition));

    public void Rotate(Vector2 position, float radius, float time, float delay)
    {
        ShowHand(position, () => Circling(time, delay));
        // The hand goes out along the pivot's x axis and the pivot goes to the centre, so that
        // turning the pivot carries the hand round a circle of this radius. The order matters:
        // moving the pivot moves its child too.
        cursorHand.LocalPoint = new Vector2(radius, 0);
        Pivot.Point = position;
    }

    public void Combine(Vector3 object01Position, Vector3 object02Position) =>
        ShowHand(object01Position.XY, () => Combining(object01Position.XY, object02Position.XY));

    public void Scrub(Vector3 startPosition, Vector3 endPosition, float speedScrub)
    {
        ShowHand(startPosition.XY, () => ToAndFro(cursorHand, startPosition.XY, endPosition.XY, speedScrub));
        // Set once, outside the lap: ToAndFro leaves the scale alone, so the hand stays pressed
        // from lap to lap.
        cursorHand.ScaleTo(Pressed, 0.5f);
    }

    /// <summary>
    /// Starts at 25 degrees because that is where each lap ends, so the first swing is like the
    /// later ones.
    /// </summary>
    public void Shake() => ShowPhone(ShakeAngle, Shaking);

    public void Tilt(float angle) => ShowPhone(0, () => Tilting(angle));

    public void ShowArrow(Vector3 position, int angle)
    {
        Hide(arrow, arrowAnimationSequence);
        (arrow.Position, arrow.Rotation, arrow.Active) = (position, angle, true);
        arrowAnimationSequence = Loop(() => ToAndFro(arrow, position.XY, position.XY + new Vector2(0, 0.2f), 1));
    }

    public void Reset()
    {
        Hide(cursorHand, handAnimationSequence);
        Hide(cursorPhone, phoneAnimationSequence);
        Hide(arrow, arrowAnimationSequence);
    }

    protected override void OnEnabled() => World.ProvideFirst(this);

    private static void Hide(Node cursor, Routine? sequence)
    {
        // Both must stop: the routine would start new tweens, and a running tween would go on
        // moving the node. The scale is restored because a gesture may be cut off while pressed.
        sequence?.Kill();
        cursor.KillTweens();
        (cursor.Active, cursor.Scale) = (false, Vector2.One);
    }

    /// <summary>
    /// Takes a function so that each lap is built afresh. A lap must yield at least once, or this
    /// loop would never hand control back to the engine.
    /// </summary>
    private static IEnumerable<Wait> Forever(Func<IEnumerable<Wait>> lap)
    {
        while (true)
        {
            foreach (var step in lap())
            {
                yield return step;
            }
        }
    }

    /// <summary>
    /// Ends where it began, so laps join without a jump; the caller must have put the cursor at the
    /// start point for the first.
    /// </summary>
    private static IEnumerable<Wait> ToAndFro(Node cursor, Vector2 from, Vector2 to, float seconds)
    {
        yield return cursor.Move(to, seconds);
        yield return cursor.Move(from, seconds);
    }

    private Routine Loop(Func<IEnumerable<Wait>> lap) => Run(Forever(lap));

    private void ShowHand(Vector2 position, Func<IEnumerable<Wait>> lap)
    {
        Hide(cursorHand, handAnimationSequence);

        // The pivot goes home first, or the hand would be placed by where the last gesture left it.
        (Pivot.Point, Pivot.Rotation) = (Vector2.Zero, 0);
        (cursorHand.Point, cursorHand.Rotation, cursorHand.Active) = (position, 0, true);
        handAnimationSequence = Loop(lap);
    }

    private void ShowPhone(float angle, Func<IEnumerable<Wait>> lap)
    {
        Hide(cursorPhone, phoneAnimationSequence);
        (cursorPhone.Point, cursorPhone.LocalRotation, cursorPhone.Active) = (new Vector2(0, 1), angle, true);
        phoneAnimationSequence = Loop(lap);
    }

    private IEnumerable<Wait> Tapping()
    {
        // Snaps back to full size at the start of each lap, then shrinks over a second.
        cursorHand.Scale = Vector2.One;
        yield return cursorHand.ScaleTo(Pressed, 1);
    }

    private IEnumerable<Wait> Dragging(Vector2 from, Vector2 to)
    {
        (cursorHand.Point, cursorHand.Scale) = (from, Vector2.One);
        yield return cursorHand.ScaleTo(Pressed, 0.6f);
        yield return cursorHand.Move(to, 1);
    }

    private IEnumerable<Wait> Circling(float time, float delay)
    {
        // A full turn brings the pivot back to its starting angle for the next lap, and the delay
        // comes again in each. The hand would turn with its parent, so it is set upright at each
        // update.
        yield return Pivot.RotateBy(-360, time).After(delay).OnUpdate(() => cursorHand.Rotation = 0);
    }

    private IEnumerable<Wait> Combining(Vector2 first, Vector2 second)
    {
        cursorHand.Point = first;
        yield return cursorHand.ScaleTo(Pressed, 0.6f).Yoyo(2);
        yield return cursorHand.Move(second, 1);
        yield return cursorHand.ScaleTo(Pressed, 0.6f).Yoyo(2);
    }

    private IEnumerable<Wait> Shaking()
    {
        yield return cursorPhone.Rotate(-ShakeAngle, 0.3f);
        yield return cursorPhone.Rotate(ShakeAngle, 0.3f);
    }

    private IEnumerable<Wait> Tilting(float angle)
    {
        // A lap takes 2.4 seconds: 0.6 to tilt, 1 held, 0.3 back and 0.5 level.
        yield return cursorPhone.Rotate(angle, 0.6f);
        yield return Wait.Seconds(1);
        yield return cursorPhone.Rotate(0, 0.3f);
        yield return Wait.Seconds(0.5f);
    }
}
