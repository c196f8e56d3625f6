/*
 * Turns game events into named analytics records. EventLogger holds the level events and builds
 * them through LogLevel and Log, while the two subclasses supply the service and add events of
 * their own. Both make themselves available through the world when created, and a caller who wants
 * both services told must call both.
 */
namespace Orvanta.Game;

/// <summary>The level events that both analytics services are told of.</summary>
public abstract class EventLogger : Script
{
    protected abstract IAnalytics Service { get; }

    public void LogLevel_WinEvent(int levelID) => LogLevel("Level_Win", levelID);

    public void LogLevel_ReplayEvent(int levelID) => LogLevel("Level_Replay", levelID);

    public void LogLevel_HintEvent(int levelID) => LogLevel("Level_Hint", levelID);

    public void LogLevel_SkipEvent(int levelID) => LogLevel("Level_Skip", levelID);

    protected void Log(string name, string key, object value) =>
        Service.LogEvent(name, new Dictionary<string, object> { [key] = value });

    /// <summary>
    /// Pads to three digits, so level 7 is sent as 007 and level 120 as it stands.
    /// </summary>
    private void LogLevel(string name, int levelID) => Log(name, "LevelID", $"{levelID:D3}");
}

/// <summary>Reports to the first analytics service.</summary>
public sealed class AppEventsManager : EventLogger
{
    public static AppEventsManager Instance => World.Current.Get<AppEventsManager>();

    protected override IAnalytics Service => Platform.AppEvents;

    /// <summary>
    /// Two digits here, so level 7 is sent as 07, unlike the three of the shared level events.
    /// </summary>
    public void LogTapBonusLevelEvent(int levelID) => Log("TapBonusLevel", "LevelID", $"{levelID:D2}");

    public void LogAchievedLevelEvent(int level) => Log("mobile_level_achieved", "level", $"{level:D3}");

    public void LogSpentCreditsEvent(string contentId, string contentType, double totalValue) => Service.LogEvent(
        "mobile_spent_credits",
        new Dictionary<string, object> { ["content_id"] = contentId, ["content_type"] = contentType },
        (float)totalValue);

    protected override void OnCreated()
    {
        // Initialized before this object is provided, so whoever reaches it through Instance finds
        // Initialize already called.
        Service.Initialize();
        World.Provide(this);
    }
}

/// <summary>Reports to the second analytics service.</summary>
public sealed class MetricsManager : EventLogger
{
    public static MetricsManager Instance => World.Current.Get<MetricsManager>();

    protected override IAnalytics Service => Platform.Metrics;

    public void LogSpentCreditsEvent(double totalValue) => Log("RewardedVideo", "CoinsAmount", totalValue);

    protected override void OnCreated() => World.Provide(this);
}
