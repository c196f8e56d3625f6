/*
 * Offers a walkthrough for 60 coins on one page and a skip for 120 on the other. UpdateState shows
 * the loading tab, checks the connection in a routine, and then shows the tab for no connection,
 * watching or buying. Purchase and SkipLevel send a player who is short of coins to the shop. The
 * current level may be null, so each use of it is guarded.
 */
namespace Orvanta.Game;

/// <summary>Sells help with the current level: its walkthrough, or skipping it.</summary>
public sealed class UIHelpWindow : UIWindow
{
    public const int skipCosts = 120;
    public const int helpCosts = 60;
    public const string shopPath = UIManager.WIDGET_SHOP_WINDOW;

    public required Node tabConnection;
    public required Node tabWatch;
    public required Node tabPurchase;
    public required Node tabLoading;
    public required Node helpPage;
    public required Node passPage;
    public required UIBalance balance;

    private Routine? connectionCheck;

    private static GameManager gameManager => GameManager.Instance;

    private static PreferencesManager prefManager => PreferencesManager.Instance;

    public override void OnWidgetEnable() => UpdateState();

    public void UpdateState()
    {
        ShowTab(tabLoading);
        // Stops an earlier check, whose late answer could otherwise replace the tab chosen by this
        // one.
        connectionCheck?.Stop();
        if (gameManager.currentLocationController is { id: var id })
        {
            // The connection is judged first: offline, even an unlocked walkthrough shows the
            // connection tab.
            connectionCheck = Run(CheckInternetConnection(connected =>
                ShowTab(!connected ? tabConnection : prefManager.WalkthroughtUnlocked(id) ? tabWatch : tabPurchase)));
        }

        balance.UpdateBalance();
    }

    public void ClickHelpButton() => TurnTo(helpPage, passPage);

    public void ClickPassButton() => TurnTo(passPage, helpPage);

    public void Watch()
    {
        Play(Sound.MenuClick);
        if (gameManager.currentLocationController is { id: var id })
        {
            var host = Platform.Settings.VideoHost;
            // Level 7 asks for Level007.mp4; with an empty host, null is passed instead.
            Platform.Video.Play(id, host.Length > 0 ? $"http://{host}/walkthrough/orvanta/Level{id:D3}.mp4" : null);
        }
    }

    public void Purchase()
    {
        Play(Sound.MenuClick);
        // The exact price is enough: 60 coins buy, 59 lead to the shop.
        if (balance.GetBalance() < helpCosts)
        {
            ShowShopWindow();
        }
        else if (gameManager.currentLocationController is { id: var id })
        {
            balance.MinusBalance(helpCosts);
            prefManager.UnlockWalkthrough(id);
            Watch();
            AppEventsManager.Instance.LogLevel_HintEvent(id);
            MetricsManager.Instance.LogLevel_HintEvent(id);
            // Runs after the unlocking, so that the new check finds the walkthrough unlocked and
            // shows the watch tab.
            UpdateState();
        }
    }

    public void SkipLevel()
    {
        Play(Sound.MenuClick);
        var level = gameManager.currentLocationController;
        // Tested before the balance, so that a level already passed costs nothing and never leads
        // to the shop.
        if (level is not null && IsPassed(level))
        {
            // A door that has been passed before leads on again for nothing.
            if (!level.IsCompleteLevel())
            {
                level.SkipLevel();
            }

            Close();
        }
        else if (balance.GetBalance() < skipCosts)
        {
            ShowShopWindow();
        }
        else if (level is null || level.id >= gameManager.maxLevels)
        {
            // Nothing is charged without a level or on the last one: if maxLevels were 50, level
            // 49 could be skipped but level 50 could not.
            Play(Sound.Error);
        }
        else
        {
            balance.MinusBalance(skipCosts);
            level.SkipLevel();
            Close();
        }
    }

    public void ShowRewardedVideo() => gameManager.ShowRewardedVideo();

    public void ShowShopWindow() => UIManager.Instance.ShowWindow(shopPath);

    /// <summary>Solved on this visit or on an earlier one, so that a skip would buy nothing.</summary>
    private static bool IsPassed(LocationController level) =>
        prefManager.GetLevelState(level.id) == GameManager.LevelState.COMPLETED
        && prefManager.GetLevelState(level.id + 1) != GameManager.LevelState.CLOSED;

    /// <summary>
    /// Does nothing for a page already open, so a second click on its button makes no sound.
    /// </summary>
    private static void TurnTo(Node page, Node other)
    {
        if (!page.Active)
        {
            Play(Sound.MenuClick);
            (other.Active, page.Active) = (false, true);
        }
    }

    private IEnumerable<Wait> CheckInternetConnection(Action<bool> callback)
    {
        var request = Platform.Video.CheckConnection();
        // Polls the request from frame to frame, so the game keeps running while it is pending.
        yield return Wait.Until(() => request.IsCompleted);
        // A failed or cancelled request counts as no connection; reading its Result would throw,
        // so success is tested first.
        callback(request is { IsCompletedSuccessfully: true, Result: true });
    }

    private void ShowTab(Node shown)
    {
        foreach (var tab in (Node[])[tabConnection, tabWatch, tabPurchase, tabLoading])
        {
            tab.Active = tab == shown;
        }
    }
}
