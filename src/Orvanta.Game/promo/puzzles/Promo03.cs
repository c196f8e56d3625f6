/*
 * Runs a lock with two ten-number dials. A tap turns a dial by one notch, and when the turn ends
 * the dial updates its value and asks the controller to check both. Once both match, the
 * controller disables the dials, slides the bolt apart and hides the door.
 */
namespace Orvanta.Game.Levels;

/// <summary>A dial of ten numbers; each tap turns it on by one.</summary>
public sealed class PromoLevel03Circle : TapBehaviour
{
    public const int Positions = 10;
    public const float Notch = 360f / Positions;

    public required int validValue, currentValue;
    public PromoLevel03Controller controller = null!;

    public bool busy { get; private set; }

    public bool Valid() => currentValue == validValue;

    protected override void OnTap(Vector2 tapPosition)
    {
        if (busy)
        {
            return;
        }

        Play(Sound.MenuClick);
        // Taps during the one-second turn are dropped, which keeps the angle and currentValue in
        // step.
        busy = true;
        Node.RotateBy(Notch, 1).Then(() =>
        {
            busy = false;
            // The remainder wraps the dial: 9 becomes (9 + 1) % 10 = 0, just as ten notches of 36
            // degrees make a full turn.
            currentValue = (currentValue + 1) % Positions;
            controller.CheckPuzzle();
        });
    }
}

/// <summary>With both dials right, the halves of the bolt slide apart and take the dials with them.</summary>
public sealed class PromoLevel03Controller : Script
{
    private const float Travel = 2;

    public required PromoLevel03Circle leftCircle, rightCircle;
    public required Node arrowLeft, arrowRight, door;

    public void CheckPuzzle()
    {
        if (!leftCircle.Valid() || !rightCircle.Valid())
        {
            return;
        }

        leftCircle.Collider.Enabled = rightCircle.Collider.Enabled = false;
        Play(Sound.Unlock);
        Withdraw(arrowLeft, -Travel);
        Withdraw(leftCircle.Node, -Travel);
        Withdraw(arrowRight, Travel);
        // The four slides share one delay and duration, so waiting for this one is enough before
        // the door goes.
        Withdraw(rightCircle.Node, Travel).Then(() => PromoEnding.HideClosedDoor(door));
    }

    protected override void OnCreated() => leftCircle.controller = rightCircle.controller = this;

    private static Tween Withdraw(Node part, float by) => part.MoveLocalX(part.LocalPoint.X + by, 1).After(0.5f);
}
