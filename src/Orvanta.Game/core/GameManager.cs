/*
 * Swaps levels and menu behind the black curtain. LoadLevel starts a background request and lowers
 * the curtain; PlayLevel then waits for the template, replaces the old level and raises the
 * curtain, after which OnShowLevel runs once. BackToMenu takes the same curtain down and up but
 * ends in the menu. The request field is shared by preloading and loading, so a level fetched
 * ahead is not fetched twice. Update routes the back key by what is open, and quitting schedules
 * the reminders.
 */
using System.Globalization;

namespace Orvanta.Game;

/// <summary>The flow between the menu and the numbered levels, and the back key.</summary>
public sealed class GameManager : Script
{
    private const float FadeTime = 1;
    private const int LevelsBetweenAds = 5;

    public required int maxLevels;
    public required Node levelsContainer;
    public required Curtain blackHover;
    public required PushController pushController;

    /// <summary>Runs once, when the next level has faded in.</summary>
    public Action? OnShowLevel;

    public GameState gameState;

    private UIManager uiManager = null!;
    private TemplateRequest? request;

    public enum LevelState
    {
        UNDEFINED,
        OPENED,
        CLOSED,
        COMPLETED,
    }

    public enum GameState
    {
        PLAYING,
        PAUSED,
    }

    public static GameManager Instance => World.Current.Get<GameManager>();

    public Node? currentLocation { get => field.IsPresent() ? field : null; private set; }

    /// <summary>
    /// DestroyLevel does not clear the field: the getter yields null once the held level is no
    /// longer present. The back key relies on this to tell the menu from a level.
    /// </summary>
    public LocationController? currentLocationController { get => field.IsPresent() ? field : null; private set; }

    public void LoadLevel(int id)
    {
        // Checked before anything is touched, so asking for a level past the last one leaves the
        // present screen, its sound and its controls as they are.
        if (!Templates.Exists(LevelId.Door(id).TemplatePath))
        {
            World.Log.Warning($"There is no level {id}.");
            return;
        }

        HideLevelControls();
        AudioManager.Instance.StopEnvironmentSound();
        AudioManager.Instance.StopMenuSound();
        PreLoadLevelResources(id);

        // A place's sound takes a while to make, and is made behind the fade, whose sweep then takes its litter.
        World.Audio.Prepare(Location.AmbienceOf(id));
        // Lower kills the curtain's running fade without its callback, so when a second load comes
        // during the fade, only the later one reaches PlayLevel.
        blackHover.Lower(FadeTime).Then(() => Run(PlayLevel(id)));
    }

    public void Preload(int id)
    {
        // Forgetting the old request forces a fresh one even for the same path, which
        // PreLoadLevelResources would otherwise keep.
        request = null;
        PreLoadLevelResources(id);
    }

    public void BackToMenu()
    {
        AudioManager.Instance.StopEnvironmentSound();
        request = null;
        // A restart hint still waiting here would otherwise appear over whichever level is opened
        // next.
        OnShowLevel = null;
        TutorialController.Instance.Reset();
        HideLevelControls();
        uiManager.PreloadMenu();
        blackHover.Lower(FadeTime).Then(() =>
        {
            DestroyLevel();
            uiManager.HideTopMenu();
            uiManager.ShowMenu();
            uiManager.levelsController.UpdateLevelButtons();
            AudioManager.Instance.PlayMenuSound();
            blackHover.Raise(FadeTime, then: ShowInterstitial);
        });
    }

    public void RestartLevel()
    {
        if (currentLocationController is not { } level)
        {
            return;
        }

        TutorialController.Instance.Reset();
        // Queued before the load, as the hint may show only when the curtain has risen from the
        // new copy of the level.
        OnShowLevel += ShowRestartHint;
        LoadLevel(level.GetLevelID());
        AppEventsManager.Instance.LogLevel_ReplayEvent(level.id);
        MetricsManager.Instance.LogLevel_ReplayEvent(level.id);
    }

    public void Quit() => uiManager.ShowWindow(UIManager.WIDGET_QUIT_WINDOW);

    public void Rate() => Platform.Application.OpenUrl(
        $"market://details?id={Uri.EscapeDataString(Platform.Settings.AppIdentifier)}"
        + "&referrer=utm_source%3DRateButton");

    public void OpenSocialPage() => Platform.Application.OpenUrl(Platform.Settings.SocialPage);

    public void ShowRewardedVideo()
    {
        Play(Sound.Tap);
        AdsManager.Instance.ShowRewardedVideo();
    }

    /// <summary>Schedules the reminders of unopened doors and of the next promo level.</summary>
    public void RegisterNotifications()
    {
        var saved = PreferencesManager.Instance;
        var now = Platform.Application.Now;
        var doorsLeft = maxLevels - saved.GetLastOpenedLevelID();
        // With 100 levels and 97 opened, 3 doors are left and the reminder is set for 24 hours
        // from now; with none left there is no reminder.
        if (doorsLeft > 0)
        {
            pushController.PostNotification(
                Reminders.Doors(doorsLeft.ToString(CultureInfo.InvariantCulture)),
                now.AddHours(24));
        }

        if (saved.GetLastOpenedPromoLevel() < LevelId.PromoCount && saved.GetPromoTimer() > now)
        {
            pushController.PostNotification(Reminders.Promo, saved.GetPromoTimer());
        }
    }

    protected override void OnCreated() => World.ProvideFirst(this);

    protected override void Start() => uiManager = UIManager.Instance;

    protected override void Update()
    {
        if (!World.Input.BackReleased)
        {
            return;
        }

        // The order decides what back means: an open window takes the key first, even during a
        // fade; then a curtain that is out swallows it; only then does it offer to quit from the
        // menu or to pause a level.
        if (uiManager.GetCurrentWindow() is { } window)
        {
            window.Close();
            return;
        }

        // A window opened during a fade would belong to the screen that is leaving.
        if (blackHover.Node.Active)
        {
            return;
        }

        if (currentLocationController is null)
        {
            Quit();
        }
        else
        {
            uiManager.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        }
    }

    protected override void OnQuit() => RegisterNotifications();

    private static void HideLevelControls()
    {
        ButtonNextLevel.Instance.HideButton();
        UIKeyboardController.Instance.HideKeyboard();
    }

    private void PreLoadLevelResources(int targetLevelID)
    {
        var path = LevelId.Door(targetLevelID).TemplatePath;
        // A request for the same path is kept, finished or not, so repeated calls cost nothing;
        // with no request yet, the null path differs and loading starts.
        if (request?.Path != path && Templates.Exists(path))
        {
            request = Templates.LoadInBackground(World, path);
        }
    }

    private IEnumerable<Wait> PlayLevel(int id)
    {
        // A level solved during the fade has asked for its successor in the meantime.
        PreLoadLevelResources(id);
        // Held in a local because Preload or BackToMenu may replace or clear the field while this
        // waits.
        var wanted = request!;
        while (!wanted.IsDone)
        {
            yield return Wait.NextFrame;
            if (blackHover.Node.IsTweening)
            {
                // Another load, or the way back to the menu, has taken over.
                yield break;
            }
        }

        // Read before the level is destroyed, as the property may give null afterwards. The new
        // level joins the tree before ReleaseUnused is handed the root to go through.
        var previous = currentLocation;
        DestroyLevel();
        currentLocation = levelsContainer.AddChild(wanted.Instantiate());
        World.Art.ReleaseUnused(World.Root, leaving: previous);
        currentLocationController = currentLocation.Get<LocationController>();
        uiManager.HideMenu();
        uiManager.ShowTopMenu();
        // Levels 5, 10 and 15 bring an advertisement while the curtain is still down; 7 leaves a
        // remainder of 2 and brings none.
        if (id % LevelsBetweenAds == 0)
        {
            ShowInterstitial();
        }

        blackHover.Raise(FadeTime, then: () =>
        {
            var action = OnShowLevel;
            // Cleared before the call, so that an action which queues another for the next level
            // does not have it wiped.
            OnShowLevel = null;
            action?.Invoke();
        });
    }

    private void DestroyLevel()
    {
        currentLocation?.Active = false;
        currentLocation?.Destroy();

        // The level ran on behind the fade, and may have shown any of these again.
        HideLevelControls();
        TutorialController.Instance.Reset();
    }

    private void ShowInterstitial() => World.Find<AdsManager>()?.ShowIterstitial();

    private void ShowRestartHint()
    {
        if (uiManager.MaySpeak)
        {
            TutorialController.Instance.Reset();
            currentLocationController?.ShowHint();
        }
    }
}
