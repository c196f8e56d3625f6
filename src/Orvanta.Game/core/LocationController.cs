namespace Orvanta.Game;

/// <summary>At the root of every numbered level: its ambience, its hint timer and its ending.</summary>
public sealed class LocationController : Script
{
    private const int AchievementLevel = 30;
    private const int FirstRateLevel = 20;
    private const int LevelsBetweenRates = 10;

    public required int id;

    /// <summary>Fades out when the level is solved, and its children with it.</summary>
    public Node? door;

    public SoundClip? environmentSound;
    public float timeToHint = 120;

    private bool isCompleteLevel;
    private bool hasAskedForRating;
    private PreferencesManager prefManager = null!;
    private UIManager uiManager = null!;
    private Routine? hintTimer;

    /// <summary>True while the level shakes.</summary>
    public bool Locked { get; private set; }

    public bool IsCompleteLevel() => isCompleteLevel;

    public int GetLevelID() => id;

    public void CompleteLevel(bool isHideDoor)
    {
        isCompleteLevel = true;
        TutorialController.Instance.Reset();
        hintTimer?.Stop();
        AppEventsManager.Instance.LogLevel_WinEvent(id);
        MetricsManager.Instance.LogLevel_WinEvent(id);
        if (id == AchievementLevel)
        {
            AppEventsManager.Instance.LogAchievedLevelEvent(id);
        }

        Run(HideDoor(isHideDoor));
    }

    public void SkipLevel()
    {
        isCompleteLevel = true;
        TutorialController.Instance.Reset();
        AppEventsManager.Instance.LogLevel_SkipEvent(id);
        MetricsManager.Instance.LogLevel_SkipEvent(id);
        Run(HideDoor(isHideDoor: false));
    }

    public void Shake(float time, float power)
    {
        if (!Locked)
        {
            Locked = true;
            Node.ShakePosition(time, power).Then(() => Locked = false);
        }
    }

    /// <summary>The character offers help, and the arrow points at the help button.</summary>
    public void ShowHint()
    {
        uiManager.ShowCharacterWindow(new(-1, -1), new(1, 1.7f), "LabelPass", UICharacterPages.messagePage);
        TutorialController.Instance.ShowArrow(new Vector3(-1.83f, 2.6f, 0), 180);
    }

    protected override void OnCreated() => (prefManager, uiManager) = (PreferencesManager.Instance, UIManager.Instance);

    protected override void Start()
    {
        if (environmentSound is not null)
        {
            AudioManager.Instance.PlayEnvironmentSound(environmentSound);
        }

        prefManager.SetLastLevelId(id);
        hintTimer = Run(OfferHint());
    }

    private IEnumerable<Wait> OfferHint()
    {
        yield return Wait.Seconds(timeToHint);

        // A press, a drag or a code that is under way is finished first: the guide would take the next touch.
        yield return Wait.Until(() => !World.Input.IsPressed && !UIKeyboardController.Instance.IsShown);
        if (!isCompleteLevel && uiManager.MaySpeak)
        {
            ShowHint();
        }
    }

    private IEnumerable<Wait> HideDoor(bool isHideDoor)
    {
        var game = GameManager.Instance;
        var isLast = id >= game.maxLevels;
        game.Preload(id + 1);

        // Both are saved in one frame, so that closing the game never leaves the next door locked.
        prefManager.SetLevelState(id, GameManager.LevelState.COMPLETED);
        if (!isLast)
        {
            prefManager.OpenLevel(id + 1);
        }

        yield return Wait.Seconds(1);
        Play(Sound.CompleteLevel);

        // The last door stays shut: the farewell takes its place.
        if (isLast)
        {
            SayFarewell();
            yield break;
        }

        if (isHideDoor && door.IsPresent())
        {
            door.Collider.Enabled = false;
            door.FadeGroup(0, 0.5f);
        }

        // A skipped level may still be solved afterwards, and does not ask twice.
        if (id >= FirstRateLevel && id % LevelsBetweenRates == 0 && !hasAskedForRating)
        {
            hasAskedForRating = true;
            uiManager.ShowCharacterWindow(new(-1.5f, -1), Vector2.Zero, null, UICharacterPages.ratePage);
        }

        ButtonNextLevel.Instance.ShowButton();
    }

    private void SayFarewell()
    {
        // A window left under the farewell would come back over the menu.
        while (uiManager.GetCurrentWindow() is not null)
        {
            uiManager.CloseWindow();
        }

        uiManager.ShowCharacterWindow(new(-1, -1), new(1.15f, 1.7f), "PhraseLastLevel", UICharacterPages.messagePage);
        UICharacterWindow.Instance.AddedEvents(new EngineEvent() + GameManager.Instance.BackToMenu);
    }
}
