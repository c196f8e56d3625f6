using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Orvanta.Desktop;

/// <summary>
/// Stands in for a push service. Posts wait in the data folder; one that comes due, or a file dropped into the inbox,
/// shows as a toast. A file stays in the inbox until it has been opened, so a gift is neither lost nor paid twice.
/// </summary>
public sealed class LocalPush(World game, DataFolder folder, IApplication application, Toast toast)
    : Component, IPushService
{
    private const float PollSeconds = 2;
    private const string TagPrefix = "tag:";

    private readonly HashSet<string> shown = [];
    private readonly HashSet<string> suspect = [];
    private Action<OpenedNotification>? onOpened;
    private SortedDictionary<string, string> device = [];

    public string PlayerId => device.GetValueOrDefault("playerId", "");

    public InFocusDisplay InFocusDisplay { get; set; }

    private string Inbox => folder["inbox"];

    private string Posts => folder["posts"];

    private string DeviceFile => folder["device.json"];

    public void Initialize(string applicationId, Action<OpenedNotification> onOpened)
    {
        this.onOpened = onOpened;
        Try(() => Directory.CreateDirectory(Inbox));
        Try(LoadDevice);
        if (string.IsNullOrEmpty(PlayerId))
        {
            device["playerId"] = Guid.NewGuid().ToString();
            SaveDevice();
        }

        Run(Poll());
    }

    /// <summary>Drops the posts that came due while the game was not running.</summary>
    public void ClearNotifications()
    {
        foreach (var (path, _) in Due(Posts))
        {
            Try(() => File.Delete(path));
        }
    }

    public void SendTag(string name, string value)
    {
        device[TagPrefix + name] = value;
        SaveDevice();
    }

    public void DeleteTag(string name)
    {
        device.Remove(TagPrefix + name);
        SaveDevice();
    }

    public void Post(
        IReadOnlyDictionary<string, object> notification,
        Action<bool, IReadOnlyDictionary<string, string>> onAnswer)
    {
        // Named for its text but for the numbers in it, a reminder replaces the one from an earlier evening.
        var text = JsonSerializer.SerializeToUtf8Bytes(notification["contents"], DesktopJson.Default.Object)
            .Where(character => !char.IsAsciiDigit((char)character))
            .ToArray();
        var id = Convert.ToHexStringLower(SHA256.HashData(text))[..16];
        var fault = Try(() => Write(Path.Combine(Posts, $"{id}.json"), notification, DesktopJson.Default.IReadOnlyDictionaryStringObject));
        game.Post(() => onAnswer(fault is null, new Dictionary<string, string>
        {
            [fault is null ? "id" : "error"] = fault ?? id,
        }));
    }

    private static void Write<T>(string path, T value, JsonTypeInfo<T> type)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path + ".new", JsonSerializer.Serialize(value, type));
        File.Move(path + ".new", path, overwrite: true);
    }

    private void LoadDevice()
    {
        if (File.Exists(DeviceFile))
        {
            device = JsonSerializer.Deserialize(File.ReadAllText(DeviceFile), DesktopJson.Default.SortedDictionaryStringString) ?? [];
        }
    }

    private void SaveDevice() => Try(() => Write(DeviceFile, device, DesktopJson.Default.SortedDictionaryStringString));

    private IEnumerable<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            if (InFocusDisplay != InFocusDisplay.None
                && !toast.IsShowing
                && Due(Inbox).Concat(Due(Posts)).FirstOrDefault() is ({ } path, { } next))
            {
                shown.Add(path);
                toast.Show(next.TextIn(game.Texts.Language), () => game.Post(() => Open(path, next)));
            }
        }
    }

    private void Open(string path, NotificationFile notification)
    {
        if (Try(() => File.Delete(path)) is null)
        {
            shown.Remove(path);
            onOpened?.Invoke(new OpenedNotification(notification.Data));
        }
    }

    private List<(string Path, NotificationFile Notification)> Due(string directory)
    {
        List<(string, NotificationFile)> due = [];
        Try(() =>
        {
            var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*.json") : [];
            foreach (var path in files.Except(shown).Order(StringComparer.Ordinal))
            {
                if (Read(path) is { } notification && notification.SendAfterUtc <= application.Now.ToUniversalTime())
                {
                    due.Add((path, notification));
                }
            }
        });
        return due;
    }

    private NotificationFile? Read(string path)
    {
        try
        {
            return NotificationFile.Read(path);
        }
        catch (Exception error) when (error is FormatException || error.IsFileFault)
        {
            // At first sight it may only be half written.
            if (!suspect.Add(path))
            {
                suspect.Remove(path);
                game.Log.Warning($"The notification {path} is broken: {error.Message} {Files.SetAside(path)}");
                shown.UnionWith(File.Exists(path) ? [path] : []);
            }

            return null;
        }
    }

    /// <summary>Logs and returns what went wrong with the files, if anything.</summary>
    private string? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFault)
        {
            game.Log.Warning($"Notifications: {error.Message}");
            return error.Message;
        }
    }
}
