/*
 * Settles the reward as the window opens, pays it into the preferences, refreshes the balance and
 * floats the amount upwards. The end of that animation dismisses the window. CoinsCount has to be
 * set before Show, which reads it.
 */
namespace Orvanta.Game;

/// <summary>Pays out a hidden coin, and closes itself.</summary>
public sealed class UICoinWindow : UIWindow
{
    public required UIBalance balance;
    public required Label addLabel;

    private Vector2 labelHome;

    /// <summary>The next reward: 0 draws 3 to 6, -1 draws 6 to 9, and any other number stands as it is.</summary>
    public int CoinsCount { get; set; }

    public override void Show(EngineEvent? onShow)
    {
        base.Show(onShow);
        if (GameManager.Instance.currentLocationController is { } level)
        {
            PreferencesManager.Instance.SetCoinState(level.GetLevelID());
        }

        // The draw is stored back because the label and the payment both read CoinsCount, and must
        // agree.
        CoinsCount = CoinsCount switch
        {
            -1 => World.Random.Whole(6, 9),
            0 => World.Random.Whole(3, 6),
            _ => CoinsCount,
        };
        FloatReward();
        PreferencesManager.Instance.AddCoins(CoinsCount);
        balance.UpdateBalance();
        balance.Node.ShakeScale(0.2f, 0.2f);
    }

    protected override void OnCreated() => labelHome = addLabel.Node.LocalPoint;

    private void FloatReward()
    {
        var label = addLabel.Node;
        // The last float left the label higher, enlarged and faded, so it is stopped and put back
        // before the next.
        label.KillTweens();
        addLabel.KillTweens();
        (label.LocalPoint, label.Scale, addLabel.Alpha) = (labelHome, Vector2.One, 0);

        addLabel.Text = $"+{CoinsCount}";
        addLabel.FadeIn(0.1f);
        label.MoveLocalY(labelHome.Y + (10 * Space.CanvasUnit), 0.5f);
        // Growing, fading and dismissing are chained, so the window goes only when the label has
        // faded.
        label.ScaleTo(1.5f, 0.5f).Then(() => addLabel.FadeOut().Then(() => UIManager.Instance.Dismiss(this)));
    }
}
