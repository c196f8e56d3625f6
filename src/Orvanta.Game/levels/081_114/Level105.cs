/*
 * A tap on the right bush sends the mouse running, and the owls that chase it leave two marks,
 * which then open a board of tiles. Tapping one tile selects it, and tapping a second swaps the
 * two if the first would be right in the second's place. Tiles that come right are fixed and
 * counted off; when none are left, the board closes and the door is unlocked.
 */
namespace Orvanta.Game.Levels;

/// <summary>The half of the board that a tile belongs in.</summary>
public enum Level105Position : byte
{
    Left,
    Right,
}

/// <summary>A bush that rustles when it is tapped.</summary>
public sealed class Level105Bush : TapBehaviour
{
    public readonly EngineEvent onTap = new();

    public required TutorialStar star;

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Bush);
        Node.KillTweens(complete: true);
        Node.Jolt();
        Node.ShakePosition(Motions.Beat, 0.1f);
        Node.ShakeRotation(Motions.Beat, 10);
        onTap.Execute();
    }
}

/// <summary>The mouse bolts from its bush, and the owls leave the marks to chase it.</summary>
public sealed class Level105BushController : Script
{
    private static readonly Vector3 Burrow = new(-2, -3, -0.01f);

    public required Level105PartController controller;
    public required Node mouse;
    public required Sprite owl1, owl2;
    public required Level105Bush bush;
    public required Level105Bush[] bushes;

    protected override void Start() => bush.onTap.AddAction(Bolt);

    private void Bolt()
    {
        Array.ForEach(bushes, each => each.Deactivate());
        Play(Sound.Mouse);
        mouse.Move(Burrow, 1).Eased(Ease.Linear);
        Delay(0.3f, Complete);
    }

    private void Complete()
    {
        Play(Sound.Owl);
        Swoop(owl1);
        Swoop(owl2).Then(() =>
        {
            controller.Activate();
            Enabled = false;
        });
    }

    /// <summary>
    /// The fade is returned, not the flight: it ends after half a second of the one-second move, so
    /// the marks are activated once the owls are invisible.
    /// </summary>
    private Tween Swoop(Sprite owl)
    {
        owl.Node.Move(mouse.Position, 1).Eased(Ease.Linear);
        return owl.FadeOut(0.5f).Eased(Ease.Linear);
    }
}

/// <summary>A tile. It is right when it stands upright in its own half.</summary>
public sealed class Level105Part : TapBehaviour
{
    private const float Tolerance = 5;

    public required Sprite select;
    public required Sprite glow;
    public required Level105PartController controller;
    public required Level105Position correctPosition;

    /// <summary>Its own turn relative to the place it stands in, which it keeps from place to place.</summary>
    public required float angle;

    public bool IsCorrect => FitsInPlaceOf(this);

    /// <summary>
    /// Taking the other tile's own angle from its rotation leaves the turn of the place itself. If
    /// the other has angle 90 and stands at 120, the place is turned by 30, and a tile of angle 330
    /// would stand there at 360, upright.
    /// </summary>
    public float RotationInPlaceOf(Level105Part other) => angle - other.angle + other.Node.Rotation;

    public bool FitsInPlaceOf(Level105Part other)
    {
        // The half is judged by the other tile's place, and an x of exactly 0 counts for both
        // halves.
        var x = other.Node.LocalPoint.X;
        return (correctPosition == Level105Position.Left ? x <= 0 : x >= 0)
            && MathF.Abs(Geometry.Turn(0, RotationInPlaceOf(other))) <= Tolerance;
    }

    public void SetSelect(bool isSelected)
    {
        select.KillTweens();
        select.Fade(isSelected ? 1 : 0, Motions.Beat);
    }

    public void Deactivate()
    {
        glow.Fade(0.6f, Motions.Beat);
        Retire();
    }

    protected override void OnTap(Vector2 tapPosition) => controller.Tap(this);
}

/// <summary>The two marks, which open the board, and the swapping of its tiles.</summary>
public sealed class Level105PartController : TapBehaviour
{
    public const int Tiles = 12;

    private const float swapTime = 0.2f;

    public required TutorialStar star1, star2;
    public required Collider circle1, circle2;
    public required Node board;
    public required LocationController controller;
    public required Node door;

    private Level105Part? selected;
    private bool isSwaping;
    /// <summary>
    /// Falls only in Fix, so a tile is counted when a swap puts it right.
    /// </summary>
    private int left = Tiles;

    /// <summary>
    /// Only the first tile has to fit. The order of the taps therefore matters: a pair in which
    /// just the second would come right is refused.
    /// </summary>
    public static bool IsSwapEnable(Level105Part a, Level105Part b) => a.FitsInPlaceOf(b);

    public void Activate()
    {
        star1.Show();
        star2.Show();
        circle1.Enabled = circle2.Enabled = true;
    }

    public void Tap(Level105Part part)
    {
        if (isSwaping)
        {
            return;
        }

        var first = selected;
        // Any second tap clears the selection, whether it repeats the same tile, swaps or is
        // refused.
        selected = first is null ? part : null;
        if (first is null || first == part)
        {
            Play(Sound.Drop);
            part.SetSelect(first is null);
        }
        else if (IsSwapEnable(first, part))
        {
            isSwaping = true;
            Play(Sound.Drop);
            part.SetSelect(true);
            Swap(first, part).Then(Check);
        }
        else
        {
            Play(Sound.Error);
            first.SetSelect(false);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        star1.Complete();
        star2.Complete();
        circle1.Enabled = circle2.Enabled = false;
        ShowBoard(true);
    }

    /// <summary>
    /// Each target is read from where the other tile stands, so all four tweens must be started
    /// before either tile has moved.
    /// </summary>
    private Tween Swap(Level105Part a, Level105Part b)
    {
        a.Node.Rotate(a.RotationInPlaceOf(b), swapTime);
        a.Node.MoveLocal(b.Node.LocalPosition, swapTime);
        // This ending fixes the tiles, and Check, which hangs on the returned move of equal
        // length, reads the count afterwards; keep the rotation started first.
        b.Node.Rotate(b.RotationInPlaceOf(a), swapTime).Then(() =>
        {
            a.SetSelect(false);
            b.SetSelect(false);
            isSwaping = false;
            // Tile a was tested before the swap, so it is fixed outright, while b may have landed
            // wrong. One swap thus takes one or two off the count.
            Fix(a);
            if (b.IsCorrect)
            {
                Fix(b);
            }
        });
        return b.Node.MoveLocal(a.Node.LocalPosition, swapTime);
    }

    private void Fix(Level105Part part)
    {
        part.Deactivate();
        left--;
    }

    private void Check()
    {
        if (left <= 0)
        {
            Solved(Complete);
        }
    }

    private void Complete()
    {
        ShowBoard(false);
        controller.Unlock(door);
        Enabled = false;
    }

    private void ShowBoard(bool isShown)
    {
        circle1.Node.Active = circle2.Node.Active = !isShown;
        board.Active = isShown;
    }
}
