using System.Diagnostics;
using System.Text.Json;

namespace Orvanta.Tests;

/// <summary>
/// Someone with the whole game in their hands: a phone with a data folder, worked through real input.
/// </summary>
public sealed class Player : IApplication, IDisposable
{
    private readonly Settings settings;
    private DataFolder folder = null!;
    private World.Scope scope;

    /// <param name="save">What the save holds besides the consent; with none, this is the very first start.</param>
    /// <param name="settings">The build's settings.</param>
    /// <param name="systemLanguage">The system's culture.</param>
    public Player(Dictionary<string, object>? save = null, Settings? settings = null, string systemLanguage = "en-GB")
    {
        (this.settings, SystemLanguage) = (settings ?? new Settings(), systemLanguage);
        if (save is not null)
        {
            File.WriteAllText(Data["preferences.json"], JsonSerializer.Serialize(new Dictionary<string, object>(save)
            {
                [SavedKeys.Consent] = 1,
            }));
        }

        Launch();
    }

    public TempFolder Data { get; } = new();

    public Phone Phone { get; private set; } = null!;

    public World Game => Phone.Game;

    public UIWindow? Window => UIManager.Instance.GetCurrentWindow();

    public LocationController? Level => GameManager.Instance.currentLocationController;

    public int Coins => PreferencesManager.Instance.GetBalance();

    public List<string> Heard { get; } = [];

    public List<string> Logged { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    public bool HasQuit { get; private set; }

    public DateTime Now { get; set; } = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Local);

    public string SystemLanguage { get; }

    public string Version => "1.2.3";

    public string Clipboard { get; set; } = "";

    /// <summary>A player who stands in a level.</summary>
    public static Player InLevel(int level, int coins = 60, Settings? settings = null)
    {
        var player = new Player(
            new() { [SavedKeys.Balance] = coins, [SavedKeys.LastOpenedLevel] = level },
            settings ?? new() { Ads = level % 5 != 0 });
        GameManager.Instance.LoadLevel(level);
        player.Wait(2.2f);
        return player;
    }

    public void OpenUrl(string address) => OpenedLinks.Add(address);

    public void Quit() => HasQuit = true;

    /// <summary>The save as it stands on disk once the saves asked for are written.</summary>
    public string SaveOnDisk
    {
        get
        {
            Game.Preferences.WaitUntilWritten();
            return File.ReadAllText(Data["preferences.json"]);
        }
    }

    public JsonElement Saved(string key) => JsonElement.Parse(SaveOnDisk).GetProperty(key);

    /// <summary>The events in one of the analytics files, each as its name and its values.</summary>
    public string[] Events(string file) => !File.Exists(Data[file]) ? [] :
    [
        .. File.ReadLines(Data[file]).Select(line => JsonElement.Parse(line)).Select(entry =>
            $"{entry.GetProperty("name")} "
            + string.Join(' ', entry.GetProperty("parameters").EnumerateObject().Select(value => value.Value))),
    ];

    public void Wait(float seconds)
    {
        for (var frames = World.Frames(seconds); frames > 0; frames--)
        {
            Phone.Step();
        }
    }

    /// <summary>
    /// Plays on until the notification folders have been looked over that many times more. A look takes real time,
    /// so the frames slow down to let it run.
    /// </summary>
    public static void WaitForLooks(Phone phone, int looks = 1)
    {
        var push = phone.Shell.Root.Descendants().Select(node => node.Find<LocalPush>()).OfType<LocalPush>().First();
        var (until, watch, last, frames) = (push.Looks + looks, Stopwatch.StartNew(), push.Looks, 0);
        while (push.Looks < until)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "The notification folders were not looked over.");
            phone.Step();
            (last, frames) = push.Looks == last ? (last, frames + 1) : (push.Looks, 0);
            if (frames > World.Frames(2.1f))
            {
                Thread.Sleep(1);
            }
        }
    }

    public void WaitForLooks(int looks = 1) => WaitForLooks(Phone, looks);

    public void WaitUntil(Func<bool> condition, string what, float patience = 30)
    {
        for (var frames = World.Frames(patience); !condition(); frames--)
        {
            Assert.True(frames > 0, $"Waited in vain until {what}.");
            Phone.Step();
        }
    }

    /// <summary>The object of that name that is on the screen, if any.</summary>
    public Node? Visible(string name) => Everything(name).FirstOrDefault(node => node.ActiveInScene);

    /// <summary>Clicks on an object as soon as a click would land on it, and rests.</summary>
    public void Click(string name, float rest = 0.6f)
    {
        Node? target = null;
        WaitUntil(
            () => (target = Everything(name).FirstOrDefault(CanBeClicked)) is not null,
            $"'{name}' can be clicked");
        Phone.Press(target!.Collider.Bounds.Center);
        Phone.Release(target.Collider.Bounds.Center);
        Wait(rest);
    }

    /// <summary>
    /// Clicks the toast of a notification, once the folders have been looked over in real time: a look runs beside
    /// the game, and a machine under load may take longer over it than many frames of a test.
    /// </summary>
    public void ClickToast()
    {
        for (var looks = 0; Visible("toast") is null; looks++)
        {
            Assert.True(looks < 10, "No notification showed.");
            WaitForLooks();
        }

        Click("toast");
    }

    /// <summary>Clicks on objects one after the other so quickly that the game has no frame in between, and rests.</summary>
    public void ClickAtOnce(string[] names, float rest = 0.6f)
    {
        WaitUntil(() => Everything(names[0]).Any(CanBeClicked), $"'{names[0]}' can be clicked");
        foreach (var at in names.Select(name => Everything(name).First(node => node.ActiveInScene).Collider.Bounds.Center))
        {
            Phone.Press(at);
            Phone.Release(at);
        }

        Wait(rest);
    }

    public void PressBack(float rest = 0.6f)
    {
        Phone.Back();
        Wait(rest);
    }

    /// <summary>Solves the level on the screen by its walkthrough.</summary>
    public void Solve()
    {
        var walker = Walker.Begin(Game);
        WaitUntil(() => walker.IsOver || Phone.IsCovered, "the walkthrough is over", patience: 600);
        Assert.True(walker.Failure is null, $"{walker.Node.Parent}: {walker.Failure}");
    }

    /// <summary>Closes the game in good order, and starts it again on the same data.</summary>
    public void Relaunch()
    {
        Shut();
        Launch();
    }

    public void Dispose()
    {
        Shut();
        Data.Dispose();
    }

    private IEnumerable<Node> Everything(string name) =>
        Phone.Shell.Root.Descendants().Concat(Game.Root.Descendants()).Where(node => node.Name == name);

    private bool CanBeClicked(Node node) =>
        node.ActiveInScene
        && (node.World == Phone.Shell || !Phone.IsCovered)
        && node.World.Camera.View.Contains(node.Collider.Bounds.Center)
        && node.World.Input.Hit(node.Collider.Bounds.Center) == node;

    private void Launch()
    {
        folder = DataFolder.Claim(Data.Root);
        folder.Log.Written += (message, _, _) => Logged.Add(message);
        Phone = new Phone(new PhoneSetup(settings, folder, this, Seed: 1) { Strict = true });
        scope = Game.Enter();
        Game.Audio.Played += clip => Heard.Add(clip.Name);
        Wait(0.1f);
    }

    private void Shut()
    {
        Phone.Dispose();
        scope.Dispose();
        folder.Dispose();
    }
}
