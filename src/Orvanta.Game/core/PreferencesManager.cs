/*
 * Turns typed questions about progress, coins, settings and dates into reads and writes of string
 * keys in the preference store. A missing key is answered with a default, so a new player needs
 * few stored values; OnCreated writes those that must exist. Most setters go through Save, which
 * flushes at once, while a few only set the value and leave it to a later flush or to
 * CommitChanges. SetBalance and SetLang also update what is on screen.
 */
using System.Globalization;
using static Orvanta.Game.SavedKeys;
using LevelState = Orvanta.Game.GameManager.LevelState;

namespace Orvanta.Game;

/// <summary>All saved progress and settings. It keeps nothing itself: every read goes to the store.</summary>
public sealed class PreferencesManager : Script
{
    public const string LANGUAGE_EN = "en-US";
    public const string LANGUAGE_RU = "ru-RU";
    public const string LANGUAGE_DE = "de-DE";
    public const string LANGUAGE_CN = "zh-CN";

    private const int StartingCoins = 60;

    /// <summary>Sortable, and the same in every culture.</summary>
    private const string DatePattern = "s";

    /// <summary>
    /// Saved as its number, 0 or 1, which SavedKeys.IsValid also expects. Reordering the members
    /// would swap the meaning of existing saves.
    /// </summary>
    public enum AudioState
    {
        NORMAL,
        MUTE,
    }

    public enum VibrateState
    {
        NORMAL,
        MUTE,
    }

    public static PreferencesManager Instance => World.Current.Get<PreferencesManager>();

    private PreferenceStore Store => World.Preferences;

    /// <summary>Which of the game's languages serves a system's culture.</summary>
    public static string LanguageFor(string systemCulture) => systemCulture.Split('-', '_')[0] switch
    {
        "ru" or "be" or "uk" => LANGUAGE_RU,
        "zh" => LANGUAGE_CN,
        "de" => LANGUAGE_DE,
        _ => LANGUAGE_EN,
    };

    /// <summary>
    /// A level that was never saved reads as CLOSED, so only doors that have been reached need a
    /// key.
    /// </summary>
    public LevelState GetLevelState(int levelID) => (LevelState)Store.GetInt(State(levelID), (int)LevelState.CLOSED);

    public void SetLevelState(int levelID, LevelState state) => Save(State(levelID), (int)state);

    /// <summary>Unlocks a door; one that has been completed stays so.</summary>
    public void OpenLevel(int levelID)
    {
        // The highest door only rises: opening door 5 when 8 is stored leaves 8, while door 5
        // still gets its own state below.
        if (GetLastOpenedLevelID() < levelID)
        {
            Save(LastOpenedLevel, levelID);
        }

        if (GetLevelState(levelID) != LevelState.COMPLETED)
        {
            SetLevelState(levelID, LevelState.OPENED);
        }
    }

    public void CompleteLevel(int levelID) => SetLevelState(levelID, LevelState.COMPLETED);

    /// <summary>
    /// The default of 1 matches OnCreated, which opens door 1 without writing this key.
    /// </summary>
    public int GetLastOpenedLevelID() => Store.GetInt(LastOpenedLevel, 1);

    public int GetLastLevelId() => Store.GetInt(LastLevel, 1);

    /// <summary>
    /// Set without a flush, so it reaches the disk with the next setter that flushes.
    /// </summary>
    public void SetLastLevelId(int levelID) => Store.SetInt(LastLevel, levelID);

    public int GetBalance() => Store.GetInt(Balance);

    /// <param name="cost">The new balance.</param>
    public void SetBalance(int cost)
    {
        // Stored before the window is told, so that a display reading the balance finds the new
        // amount.
        Save(Balance, cost);
        // There may be no UIManager yet, or no open window; the balance is then saved silently.
        // With a window open the sound plays even if it is neither the shop nor the help window.
        if (World.Find<UIManager>()?.GetCurrentWindow() is { } window)
        {
            ((window as UIShopWindow)?.balance ?? (window as UIHelpWindow)?.balance)?.UpdateBalance();
            Play(Sound.AddCoins);
        }
    }

    /// <summary>Raises the balance, as far as it can be counted.</summary>
    public void AddCoins(int amount) => SetBalance((int)Math.Min(int.MaxValue, (long)GetBalance() + amount));

    /// <summary>
    /// Stored the other way round: 0 means true and 1 means false.
    /// </summary>
    public bool GetTutorialStarsState() => Store.GetInt(TutorialStars) == 0;

    public void SetTutorialStarsState(bool isActive) => Store.SetInt(TutorialStars, isActive ? 0 : 1);

    public AudioState GetSoundState() => (AudioState)Store.GetInt(SoundState);

    public void SetSoundState(AudioState state) => Save(SoundState, (int)state);

    public VibrateState GetVibrateState() => (VibrateState)Store.GetInt(Vibration);

    public void SetVibrateState(VibrateState state) => Save(Vibration, (int)state);

    public bool WalkthroughtUnlocked(int levelId) => Store.GetInt(Walkthrough(levelId)) == 1;

    public void UnlockWalkthrough(int levelId) => Save(Walkthrough(levelId), 1);

    public string GetLang() => Store.GetString(Language, LANGUAGE_EN);

    public void SetLang(string lang)
    {
        // The choice is flushed before the texts change, so it is already kept when the new
        // language appears.
        Store.SetString(Language, lang);
        Store.Flush();
        World.Texts.ChangeLanguage(lang);
    }

    public bool IsShowBeggar() => Store.GetInt(BeggarState) == 1;

    public void ShowBeggar() => Store.SetInt(BeggarState, 1);

    /// <summary>True while the level's hidden coin is still to be found.</summary>
    public bool GetCoinState(int levelId) => Store.GetInt(HiddenCoin(levelId), -1) == -1;

    /// <summary>
    /// Writing 1 ends the search for good, since GetCoinState is true only while the key is missing
    /// or holds -1.
    /// </summary>
    public void SetCoinState(int levelId) => Save(HiddenCoin(levelId), 1);

    public DateTime GetPromoTimer() => GetDate(PromoTimer);

    /// <summary>
    /// Flushes itself, unlike SetLastBonusTime, whose caller needs CommitChanges or another
    /// flushing setter to have the time written out.
    /// </summary>
    public void SetPromoTimer(DateTime time)
    {
        SetDate(PromoTimer, time);
        Store.Flush();
    }

    public int GetLastOpenedPromoLevel() => Store.GetInt(LastOpenedPromoLevel);

    public void SetLastOpenedPromoLevel(int id) => Save(LastOpenedPromoLevel, id);

    public DateTime GetLastBonusTime() => GetDate(LastBonusTime);

    public void SetLastBonusTime(DateTime time) => SetDate(LastBonusTime, time);

    public void CommitChanges() => Store.Flush();

    protected override void OnCreated()
    {
        World.ProvideFirst(this);
        // True only if door 1 was neither opened nor completed, so existing progress is left
        // alone.
        if (GetLevelState(1) == LevelState.CLOSED)
        {
            SetLevelState(1, LevelState.OPENED);
        }

        // Tests for the key and not for zero: a player who has spent everything keeps a balance of
        // 0 and is not given 60 coins again.
        if (!Store.Has(Balance))
        {
            SetBalance(StartingCoins);
        }

        if (!Store.Has(TutorialStars))
        {
            SetTutorialStarsState(true);
        }
    }

    private void Save(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Flush();
    }

    /// <summary>
    /// The pattern keeps whole seconds and no time zone, as in 2001-02-03T04:05:06, so a time read
    /// back has lost its fractions and its kind.
    /// </summary>
    private void SetDate(string key, DateTime time) =>
        Store.SetString(key, time.ToString(DatePattern, CultureInfo.InvariantCulture));

    /// <summary>Older saves hold dates in the device's own form; what neither form reads counts as unset.</summary>
    private DateTime GetDate(string key)
    {
        var text = Store.GetString(key);
        // Both attempts write to the same variable. The second runs only when the first fails, and
        // overwrites what that left behind.
        return DateTime.TryParseExact(
            text,
            DatePattern,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var time)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, out time)
            ? time
            : DateTime.MinValue;
    }
}
