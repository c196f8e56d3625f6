/*
 * Implements in one class the six device interfaces for which Platform uses it as the default:
 * queries return fixed answers, commands do nothing, and callbacks are never invoked. Platform
 * makes a separate instance for each service, so the little state held here, the clipboard and the
 * focus setting, is not shared between them.
 */
namespace Orvanta.Game;

/// <summary>A device with nothing attached and a stopped clock, for worlds that must leave no trace.</summary>
internal sealed class Unplugged : IApplication, IAdNetwork, IAnalytics, IPushService, IVibrator, IVideoPlayer
{
    public DateTime Now => new(2030, 1, 1);

    public string SystemLanguage => PreferencesManager.LANGUAGE_EN;

    public string Version => "";

    /// <summary>
    /// Text written here reads back from the same instance.
    /// </summary>
    public string Clipboard { get; set; } = "";

    public string PlayerId => "";

    public InFocusDisplay InFocusDisplay { get; set; }

    public bool IsLoaded(AdTypes type) => false;

    /// <summary>
    /// The task is already completed, so an awaiting caller goes on at once with the answer no.
    /// </summary>
    public Task<bool> CheckConnection() => Task.FromResult(false);

    public void OpenUrl(string address) { }

    public void Quit() { }

    public void DisableNetwork(string name) { }

    public void MuteVideosWhenCallsAreMuted() { }

    public void SkipLocationPermissionCheck() { }

    public void Initialize(string applicationKey, AdTypes types, bool consent) { }

    public void SetRewardedVideoListener(IRewardedVideoListener listener) { }

    public void Show(AdTypes type) { }

    public void ResumeBanner() { }

    public void Initialize() { }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum = null) { }

    public void Initialize(string applicationId, Action<OpenedNotification> onOpened) { }

    public void ClearNotifications() { }

    public void SendTag(string name, string value) { }

    public void DeleteTag(string name) { }

    /// <summary>
    /// onAnswer is never called, so PushController.PostNotification logs nothing here.
    /// </summary>
    public void Post(
        IReadOnlyDictionary<string, object> notification,
        Action<bool, IReadOnlyDictionary<string, string>> onAnswer)
    { }

    public void Vibrate() { }

    public void Vibrate(long milliseconds) { }

    public void Vibrate(long[] pattern, int repeat) { }

    public void Play(int level, string? address) { }
}
