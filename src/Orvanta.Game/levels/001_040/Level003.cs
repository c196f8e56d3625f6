/*
 * A shake of the phone runs Complete, which startles both bats and raises the vine. When the vine
 * has finished moving, the key is activated and the hand shows the drag to the door. Using the key
 * clears the hand and completes the level.
 */
namespace Orvanta.Game.Levels;

/// <summary>A shake startles the bats and lifts the vine off the key.</summary>
public sealed class Level003Bat : ShakePhoneBehaviours
{
    public required Sprite left;
    public required Sprite right;
    public required Picture awake;
    public required Node vine;
    public required Level003Key key;

    protected override void Start()
    {
        base.Start();
        TutorialController.Instance.Shake();
        onShakeComplete.AddAction(Complete);
    }

    private void Complete()
    {
        TutorialController.Instance.Reset();
        Startle(left);
        Startle(right);
        // The key is activated only at the end of this movement, so it cannot be taken while the
        // vine still covers it.
        vine.MoveY(2.5f, 0.5f).Eased(Ease.OutBack).Then(() =>
        {
            Play(Sound.Magic);
            key.Activate();
        });
        // Does not wait for the vine: the script is switched off while the movement is still
        // running.
        Enabled = false;
    }

    private void Startle(Sprite bat)
    {
        (bat.FlipX, bat.Picture) = (false, awake);
        bat.Node.ShakeScale(0.5f, strength: 0.2f);
    }
}

/// <summary>The first key; the hand shows where it goes.</summary>
public sealed class Level003Key : OwnKey
{
    public required Node door;

    public override void Activate()
    {
        // The hand runs from the key's present position to the door's star, so this must be called
        // with the key where the player will find it.
        TutorialController.Instance.Drag(Node.Point, starDoor.Node.Point);
        Arm(restsHere: true);
    }

    protected override void Finish()
    {
        TutorialController.Instance.Reset();
        controller.CompleteAfterShake(door);
    }
}
