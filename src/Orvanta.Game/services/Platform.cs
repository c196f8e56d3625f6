namespace Orvanta.Game;

/// <summary>All that the game asks of the device it runs on. Whatever a host does not supply does nothing.</summary>
public sealed record Platform
{
    public Settings Settings { get; init; } = new();

    public IApplication Application { get; init; } = new Unplugged();

    public IAdNetwork Ads { get; init; } = new Unplugged();

    public IAnalytics AppEvents { get; init; } = new Unplugged();

    public IAnalytics Metrics { get; init; } = new Unplugged();

    public IPushService Push { get; init; } = new Unplugged();

    public IVibrator Vibrator { get; init; } = new Unplugged();

    public IVideoPlayer Video { get; init; } = new Unplugged();
}

public interface IApplication
{
    /// <summary>Local time.</summary>
    DateTime Now { get; }

    /// <summary>A culture code such as "de-AT".</summary>
    string SystemLanguage { get; }

    string Version { get; }

    string Clipboard { get; set; }

    void OpenUrl(string address);

    void Quit();
}

public interface IAnalytics
{
    void Initialize();

    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum = null);
}

public interface IVibrator
{
    void Vibrate();

    void Vibrate(long milliseconds);

    /// <param name="pattern">Milliseconds of rest and of vibration in turn.</param>
    /// <param name="repeat">The index from which the pattern repeats, or -1.</param>
    void Vibrate(long[] pattern, int repeat);
}

public interface IVideoPlayer
{
    /// <summary>Whether walkthroughs can be reached.</summary>
    Task<bool> CheckConnection();

    /// <param name="level">The level whose walkthrough is to be shown full screen.</param>
    /// <param name="address">Its video, if there is a video host.</param>
    void Play(int level, string? address);
}
