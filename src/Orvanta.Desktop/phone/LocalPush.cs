using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Orvanta.Desktop;

/// <summary>
/// Stands in for a push service. Posts wait in the data folder; one that comes due, or a file dropped into the inbox,
/// shows as a toast. The folders are looked over behind the game. An opened file goes only once the save that holds
/// what it gave, and that it was opened, is on disk: so a gift is neither lost nor paid twice, whenever the game
/// is killed.
/// </summary>
public sealed class LocalPush(World game, DataFolder folder, IApplication application, Toast toast)
    : Component, IPushService
{
    /// <summary>The saved key that holds the stamp of an opened file that is still there, by the file's name.</summary>
    private const string OpenedPrefix = "OpenedNotification.";

    private const string InboxName = "inbox";
    private const float PollSeconds = 2;
    private const string TagPrefix = "tag:";
    private const int MostDeviceBytes = 64 * 1024;

    private readonly Mailbox inbox = new(folder[InboxName]);
    private readonly Mailbox posts = new(folder["posts"]);
    private Action<OpenedNotification>? onOpened;
    private SortedDictionary<string, string> device = [];
    private DateTime dropPostsBeforeUtc = DateTime.MinValue;

    /// <summary>The saved keys that mark opened files, once the save has been searched for them.</summary>
    private HashSet<string>? marks;

    public string PlayerId => device.GetValueOrDefault("playerId", "");

    public InFocusDisplay InFocusDisplay { get; set; }

    /// <summary>How many times the folders have been looked over.</summary>
    public int Looks { get; private set; }

    private string Inbox => folder[InboxName];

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

    /// <summary>Drops the posts that came due while the game was not running, at the next look.</summary>
    public void ClearNotifications() => dropPostsBeforeUtc = application.Now.ToUniversalTime();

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
            device = JsonSerializer.Deserialize(
                PlainFile.Read(DeviceFile, MostDeviceBytes),
                DesktopJson.Default.SortedDictionaryStringString) ?? [];
        }
    }

    private void SaveDevice() => Try(() => Write(DeviceFile, device, DesktopJson.Default.SortedDictionaryStringString));

    private IEnumerable<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            if (InFocusDisplay == InFocusDisplay.None || toast.IsShowing)
            {
                continue;
            }

            var (now, dropBefore) = (application.Now.ToUniversalTime(), dropPostsBeforeUtc);
            var save = marks is null ? game.Preferences.Values : null;
            var look = Task.Run(() => Look(now, dropBefore, save));
            yield return Wait.Until(() => look.IsCompleted);
            Looks++;
            var (letter, warnings, found) = look.Result;
            warnings.ForEach(game.Log.Warning);
            marks ??= found;
            ForgetGone();
            if (letter is null)
            {
                continue;
            }

            if (game.Preferences.GetString(OpenedKey(letter)) == letter.Stamp)
            {
                // Opened already, by a game that ended before the file could go.
                Remove(letter);
            }
            else
            {
                toast.Show(
                    letter.Notification.TextIn(game.Texts.Language),
                    () => game.Post(() => Open(letter)));
            }
        }
    }

    /// <summary>
    /// On a thread of its own, since a save may hold a great many keys, and a folder many files; whether the folder
    /// may be written is asked there too.
    /// </summary>
    private (Letter? Letter, List<string> Warnings, HashSet<string>? Marks) Look(
        DateTime nowUtc,
        DateTime dropPostsBeforeUtc,
        IReadOnlyDictionary<string, object>? save)
    {
        var found = save?.Keys.Where(key => key.StartsWith(OpenedPrefix, StringComparison.Ordinal)).ToHashSet();
        List<string> warnings = [];
        if (folder.TryHold() is { } taken)
        {
            warnings.Add(taken);
        }

        if (!folder.IsHeld)
        {
            return (null, warnings, found);
        }

        try
        {
            var letter = inbox.Look(nowUtc, DateTime.MinValue, warnings)
                ?? posts.Look(nowUtc, dropPostsBeforeUtc, warnings);
            return (letter, warnings, found);
        }
        catch (Exception error)
        {
            // Whatever a folder holds, the next look is still made.
            warnings.Add($"Notifications: {error.Message}");
            return (null, warnings, found);
        }
    }

    /// <summary>What the file gives and that it was opened are saved in the same frame; then the file goes.</summary>
    private void Open(Letter letter)
    {
        game.Preferences.SetString(OpenedKey(letter), letter.Stamp);
        marks?.Add(OpenedKey(letter));
        onOpened?.Invoke(new OpenedNotification(letter.Notification.Data));
        Remove(letter);
    }

    private void Remove(Letter letter) => game.Preferences.AfterWritten(() =>
    {
        var fault = Try(() => File.Delete(letter.Path), log: false);
        game.Post(() =>
        {
            if (fault is not null)
            {
                game.Log.Warning($"Notifications: {fault}");
            }
            else if (game.Preferences.GetString(OpenedKey(letter)) == letter.Stamp)
            {
                // Unless a look has seen the file gone and dropped its mark already.
                game.Preferences.Remove(OpenedKey(letter));
                marks?.Remove(OpenedKey(letter));
            }
        });
    });

    /// <summary>The marks of opened files that have gone since are dropped.</summary>
    private void ForgetGone()
    {
        foreach (var key in marks?.ToList() ?? [])
        {
            var name = key[OpenedPrefix.Length..];
            var mailbox = name.StartsWith(InboxName + "/", StringComparison.Ordinal) ? inbox : posts;
            if (mailbox.Present?.Contains(name) == false)
            {
                game.Preferences.Remove(key);
                marks!.Remove(key);
            }
        }
    }

    private static string OpenedKey(Letter letter) => OpenedPrefix + letter.Name;

    /// <summary>Logs and returns what went wrong with the files, if anything.</summary>
    private string? Try(Action work, bool log = true)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFault)
        {
            if (log)
            {
                game.Log.Warning($"Notifications: {error.Message}");
            }

            return error.Message;
        }
    }
}
