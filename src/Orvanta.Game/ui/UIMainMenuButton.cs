/*
 * Fans a ring of buttons out and folds it back in timed stages. MenuButtons chooses OpenRing or
 * CloseRing by isOpenMenu. Opening glides the two large buttons first and spreads the ring once
 * moreGameButton arrives; closing folds the ring first, then moves them away and fades the
 * backdrop. Both share SpinRing, which needs the buttonsAngle set in Start.
 */
namespace Orvanta.Game;

/// <summary>The main page's menu, which fans out as a ring of buttons. Positions are canvas units.</summary>
public sealed class UIMainMenuButton : UIButton
{
    private const float Time = 0.3f;
    private const float RingRadius = 110;

    public required Node[] buttons;
    public required Node mainButton;
    public required Node moreGameButton;
    public required Node buttonsWrapper;
    public required Sprite backHover;

    /// <summary>True from the start of an opening until a closing has finished.</summary>
    public bool isOpenMenu { get; private set; }

    public float buttonsAngle { get; private set; }

    /// <summary>
    /// Angle 0 points straight up and angles grow clockwise: r = 1 and f = π/2 give about (110, 0).
    /// </summary>
    public static Vector2 GetCoordinate(int r, float f) => new Vector2(MathF.Sin(f), MathF.Cos(f)) * r * RingRadius;

    public void MenuButtons()
    {
        Play(Sound.MenuClick);

        // An opening cut short must not bring out the ring behind a closing's back.
        mainButton.KillTweens();
        moreGameButton.KillTweens();
        if (isOpenMenu)
        {
            CloseRing();
        }
        else
        {
            OpenRing();
        }
    }

    public void ButtonsState(int id, float rad, bool isShow) =>
        buttons[id].MoveLocal(isShow ? GetCoordinate(1, rad) * Space.CanvasUnit : Vector2.Zero, 0.1f).After(0.05f * id);

    /// <summary>
    /// Whole degrees, by integer division: 5 buttons give 72, 7 give 51. The check avoids dividing
    /// by zero.
    /// </summary>
    protected override void Start() => buttonsAngle = buttons.Length == 0 ? 0 : 360 / buttons.Length;

    private static Tween Glide(Node button, float x, float y) =>
        button.MoveLocal(new Vector2(x, y) * Space.CanvasUnit, Time).Eased(Ease.InOutExpo);

    private void OpenRing()
    {
        isOpenMenu = backHover.Node.Active = moreGameButton.Active = true;
        backHover.KillTweens();
        backHover.Fade(0.5f, Time);
        Glide(mainButton, 0, -45);
        Glide(moreGameButton, 0, -270).Then(() =>
        {
            buttonsWrapper.Active = true;
            SpinRing(isShow: true);
        });
    }

    private void CloseRing()
    {
        SpinRing(isShow: false);
        // The delay gives the ring time to fold before OnStart switches its wrapper off.
        Glide(moreGameButton, 0, -430).After(Time).OnStart(() =>
        {
            buttonsWrapper.Active = false;
            Glide(mainButton, -190, -275);
            backHover.KillTweens();
            // isOpenMenu stays true until this fade ends, so a press during the closing starts
            // CloseRing again, not an opening.
            backHover.Fade(0, Time).Then(() => isOpenMenu = moreGameButton.Active = backHover.Node.Active = false);
        });
    }

    private void SpinRing(bool isShow)
    {
        buttonsWrapper.Rotate(isShow ? -360 : 360, Time, wholeWay: true);
        for (var i = 0; i < buttons.Length; i++)
        {
            ButtonsState(i, float.DegreesToRadians(buttonsAngle * i), isShow);
        }
    }
}
