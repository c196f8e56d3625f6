/*
 * Runs a puzzle in which coloured arrows are picked from a quiver and shot at a target. A tapped
 * arrow becomes the controller's currentArrow and makes the sight visible; a tap on the sight
 * passes its position to HitArrow, which swaps the quiver arrow for its counterpart in the target.
 * When the count of hits reaches the number of target arrows, the controller either opens the door
 * or puts everything back. The arrows and aim fields must be filled before Start.
 */
namespace Orvanta.Game.Levels;

/// <summary>An arrow in the quiver; a tap picks it, or puts it back.</summary>
public sealed class PromoLevel01Arrow : TapBehaviour
{
    public required ArrowType currentType;
    public required PromoLevel01TargetController controller;

    public enum ArrowType
    {
        GREEN,
        RED,
        BLUE,
        YELLOW,
    }

    protected override void OnTap(Vector2 tapPosition) => controller.ActiveArrow(this);
}

/// <summary>The sight that wanders over the target; a tap shoots at where it stands.</summary>
public sealed class PromoLevel01Aim : TapBehaviour
{
    public required PromoLevel01TargetController controller;

    public Sprite rend => Sprite;

    protected override void OnTap(Vector2 tapPosition) => controller.HitArrow(Node.LocalPoint);
}

/// <summary>An arrow stuck in the target, and the zones where it counts.</summary>
public sealed class PromoLevel01ArrowInTarget : Component
{
    public required PromoLevel01Arrow.ArrowType arrowType;
    public required Vector2[] validPosition;
    public required float[] radius;

    /// <summary>
    /// Positions and radii are paired by index, and a point exactly on a zone's edge counts.
    /// </summary>
    public bool IsValid() =>
        validPosition.Zip(radius).Any(zone => Vector2.Distance(Node.LocalPoint, zone.First) <= zone.Second);
}

/// <summary>Judges the target after the last arrow: the door opens, or all the arrows come back.</summary>
public sealed class PromoLevel01TargetController : Script
{
    public required PromoLevel01ArrowInTarget[] arrowsInTarget;
    public required Sprite door;
    public PromoLevel01Arrow[] arrows = [];
    public PromoLevel01Aim aim = null!;

    public int countArrowsInTarget { get; private set; }

    public PromoLevel01Arrow? currentArrow { get; private set; }

    public void ActiveArrow(PromoLevel01Arrow arrow)
    {
        Play(Sound.MenuClick);
        // Tapping the arrow already held puts it back, while tapping another replaces it.
        Pick(arrow == currentArrow ? null : arrow);
    }

    public void HitArrow(Vector2 at)
    {
        if (currentArrow is not { } picked
            || Array.Find(arrowsInTarget, arrow => arrow.arrowType == picked.currentType) is not { } stuck)
        {
            return;
        }

        Play(Sound.WoodCrunch);
        picked.Node.Active = false;
        Pick(null);
        // The sight's local point is used unchanged, so sight and target arrows need parents with
        // the same local space.
        stuck.Node.LocalPoint = at;
        stuck.Node.Active = true;
        if (++countArrowsInTarget >= arrowsInTarget.Length)
        {
            CheckTarget();
        }
    }

    protected override void Start() => Pick(null);

    private void Pick(PromoLevel01Arrow? arrow)
    {
        currentArrow = arrow;
        // Color.Clear merely hides the sight; HitArrow's own check for a picked arrow is what
        // stops a shot without one.
        aim.rend.Color = arrow is null ? Color.Clear : Color.White;
    }

    private void CheckTarget()
    {
        if (!arrowsInTarget.All(arrow => arrow.IsValid()))
        {
            ResetArrows();
            return;
        }

        Node.Active = false;
        PromoEnding.ShowOpenDoor(door);
    }

    private void ResetArrows()
    {
        countArrowsInTarget = 0;
        // Colours need not match within a pair, as all pairs are treated alike, but both arrays
        // must be equally long or the surplus stays unreset.
        foreach (var (stuck, arrow) in arrowsInTarget.Zip(arrows))
        {
            stuck.Node.Active = false;
            stuck.Node.LocalPoint = Vector2.Zero;
            arrow.Node.Active = true;
        }
    }
}
