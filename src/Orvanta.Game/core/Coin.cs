namespace Orvanta.Game;

/// <summary>A level's hidden coin: revealed by the level, taken with a tap, and only once ever.</summary>
public sealed class Coin : TapBehaviour
{
    public readonly EngineEvent onShow = new();

    private bool isTaken;

    public static bool IsUncollected =>
        GameManager.Instance.currentLocationController is { } level
        && PreferencesManager.Instance.GetCoinState(level.GetLevelID());

    public void ShowCoin() => ShowCoin(true, true);

    public void ShowCoin(bool isEnabledCollider, bool isShowRenderer)
    {
        if (IsUncollected && !isTaken)
        {
            Sprite.Fade(isShowRenderer ? 1 : 0, 0.3f).Then(() => Collider.Enabled = isEnabledCollider && !isTaken);
            Node.ShakeScale(0.2f, 0.2f).After(0.2f);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        // Some levels switch the collider on themselves, even while the coin is in flight.
        if (isTaken || !IsUncollected)
        {
            return;
        }

        isTaken = true;
        onShow.AddAction(() => (UIManager.Instance.GetCurrentWindow() as UICoinWindow)?.CoinsCount = 0);
        Collider.Enabled = false;
        Node.ScaleTo(1, 0.3f).Then(() => UIManager.Instance.ShowWindow(UIManager.WIDGET_COIN_WINDOW, onShow));
        Node.Move(new Vector3(0, 1, -1.1f), 0.5f).Eased(Ease.InOutExpo).Then(() => Node.Active = false);
    }
}
