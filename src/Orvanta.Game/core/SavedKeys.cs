/*
 * Defines the names under which progress is stored and the values each name may hold.
 * PreferencesManager builds its reads and writes on these names, and IsValid judges a key and
 * value pair by them. It matches the fixed keys exactly first, then the per-level keys by their
 * ending or beginning, so a new key needs care not to fall under an older pattern.
 */
namespace Orvanta.Game;

/// <summary>The keys of the save, and what each may hold.</summary>
public static class SavedKeys
{
    /// <summary>
    /// These strings are the save format itself: change one, and values stored under the old name
    /// are no longer found.
    /// </summary>
    public const string LastOpenedLevel = "LastOpenedLevelID";
    public const string LastLevel = "LastLevel";
    public const string Balance = "PlayerCoinsBalance";
    public const string TutorialStars = "TutorialStars";
    public const string SoundState = "Game.SoundState";
    public const string Vibration = "Game.VibrateState";
    public const string Language = "Language";
    public const string BeggarState = "BeggarState";
    public const string PromoTimer = "PromoTimer";
    public const string LastOpenedPromoLevel = "LastOpenedPromoLevel";
    public const string LastBonusTime = "LastDailyBonusTime";
    public const string Consent = "GDPR_info";

    /// <summary>
    /// Padded to three digits, so level 7 gives "Level007.State". IsValid recognises it by the
    /// ending alone.
    /// </summary>
    public static string State(int level) => $"Level{level:D3}.State";

    /// <summary>
    /// Not padded, unlike the other two: level 7 gives "UnlockWalkthrough7".
    /// </summary>
    public static string Walkthrough(int level) => $"UnlockWalkthrough{level}";

    public static string HiddenCoin(int level) => $"Location{level:D3}";

    /// <summary>Keys that the game does not know may hold anything, and are kept.</summary>
    public static bool IsValid(string key, object value) => key switch
    {
        LastOpenedLevel or LastLevel => value is >= 1 and <= LevelId.DoorCount,
        Balance => value is int and >= 0,
        TutorialStars or SoundState or Vibration or BeggarState => value is 0 or 1,
        LastOpenedPromoLevel => value is >= 0 and <= LevelId.PromoCount,
        Language => value is string language && TextTables.Languages.Contains(language),
        PromoTimer or LastBonusTime => value is string,
        _ when key.EndsWith(".State", StringComparison.Ordinal) =>
            value is int state && Enum.IsDefined((GameManager.LevelState)state),
        _ when key.StartsWith("UnlockWalkthrough", StringComparison.Ordinal) => value is 0 or 1,
        _ when key.StartsWith("Location", StringComparison.Ordinal) => value is 1,
        _ => true,
    };
}
