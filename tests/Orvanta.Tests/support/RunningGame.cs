using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Orvanta.Tests;

/// <summary>A test that needs the X server and xdotool that ./test provides.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ORVANTA_WINDOW_TESTS") is null)
        {
            Skip = "Drives the real window; run it through ./test.";
        }
    }
}

/// <summary>A test of the builds for players, which ./test publishes, and names the folder of.</summary>
public sealed class PublishedFactAttribute : FactAttribute
{
    public PublishedFactAttribute()
    {
        if (Published is null)
        {
            Skip = "Needs the published builds; run it through ./test.";
        }
    }

    private static string? Published => Environment.GetEnvironmentVariable("ORVANTA_PUBLISHED");

    /// <summary>The folder of one system's published build.</summary>
    public static string? Build(string system) => Published is { } folder ? Path.Combine(folder, "release_" + system) : null;
}

/// <summary>A test of the Windows build under Wine, which ./test publishes and names.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        if (WindowsBuild is null)
        {
            Skip = "Needs the Windows build and Wine; run it through ./test.";
        }
    }

    /// <summary>The folder of the published Windows build.</summary>
    public static string? WindowsBuild => PublishedFactAttribute.Build("win-x64");
}

/// <summary>The built program in its real window, worked through xdotool.</summary>
public sealed class RunningGame : IDisposable
{
    /// <summary>
    /// The tests of real windows, which take turns: they share one screen, where focus and keys would go astray.
    /// </summary>
    public const string OnTheScreen = "real windows";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder home;
    private readonly Process process;

    /// <summary>Whether it is the Windows build under Wine, whose windows keep the size that they open with.</summary>
    private readonly bool underWine;

    private readonly System.Text.StringBuilder wineErrors = new();

    public RunningGame(TempFolder home, params (string Name, string Value)[] environment)
        : this(home, new ProcessStartInfo("dotnet", [typeof(Phone).Assembly.Location]), environment)
    {
    }

    private RunningGame(TempFolder home, ProcessStartInfo start, (string Name, string Value)[] environment)
    {
        (this.home, underWine) = (home, start.FileName == "wine");
        start.RedirectStandardError = true;

        // Under Wine the runtime keeps its own defaults, as on a player's machine.
        start.Environment.Remove("DOTNET_EnableWriteXorExecute");
        (start.Environment[DataFolder.Variable], start.Environment["SDL_AUDIO_DRIVER"]) = (home["Orvanta"], "dummy");
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        if (underWine)
        {
            // Wine's own helpers keep the error stream open after the program has ended, so it is read as it comes.
            process.ErrorDataReceived += (_, line) =>
            {
                lock (wineErrors)
                {
                    wineErrors.Append(line.Data is null ? "" : line.Data + "\n");
                }
            };
            process.BeginErrorReadLine();
        }
    }

    /// <summary>The Windows program in a folder, under Wine; its data folder is named as Wine names the same one.</summary>
    public static RunningGame UnderWine(TempFolder home, string program, params (string Name, string Value)[] environment) =>
        new(
            home,
            new ProcessStartInfo("wine", [program, DataFolder.Option, "Z:" + home["Orvanta"].Replace('/', '\\')]),
            [("WINEDEBUG", "-all"), .. environment]);

    /// <summary>Does something again and again until it has its effect: a real window cannot be stepped.</summary>
    public static void Repeat(Action attempt, Func<bool> until, string what)
    {
        for (var watch = Stopwatch.StartNew(); !until(); Thread.Sleep(100))
        {
            Assert.True(watch.Elapsed < Patience, $"Waited in vain until {what}.");
            attempt();
        }
    }

    /// <summary>A number in the save on disk, if it is there.</summary>
    public int? Saved(string key)
    {
        try
        {
            var save = JsonElement.Parse(File.ReadAllText(home["Orvanta/preferences.json"]));
            return save.TryGetProperty(key, out var value) ? value.GetInt32() : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Whether it is still running.</summary>
    public bool IsRunning => !process.HasExited;

    /// <summary>Whether a window of its is showing.</summary>
    public bool HasWindow => Tool("xdotool", Search) != "";

    private string[] Search => ["search", "--all", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Orvanta$"];

    /// <summary>From the consent panel, through the play button and door 1, to the door opened on daylight.</summary>
    public void OpenTheFirstDoor()
    {
        Repeat(() => Click(240, 544), () => Saved(SavedKeys.Consent) == 1, "the consent is saved");

        // The play button, door 1 and the knocker in turn; each click is harmless on the other screens.
        (int X, int Y)[] road = [(240, 635), (265, 720), (240, 440)];
        var clicks = 0;
        Repeat(
            () => Click(road[clicks % 3].X, road[clicks++ % 3].Y),
            () => Saved("Level002.State") == 1,
            "level 1 is solved");
        Repeat(
            () => { },
            () => Pixel(200, 420) is { Red: > 230, Green: > 200 },
            "the red door has made way for daylight");
    }

    /// <summary>Clicks at a pixel of the 480 x 800 picture.</summary>
    public void Click(int x, int y)
    {
        var (window, at) = (Alive(), OnWindow(x, y));
        if (underWine)
        {
            // Wine takes a press for a click only once it has seen the pointer arrive.
            Tool("xdotool", "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "sleep", "0.2", "click", "1");
        }
        else
        {
            Tool("xdotool", "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "click", "1");
        }
    }

    /// <summary>Presses a key in the program's topmost window.</summary>
    public void Press(string key) => Tool("xdotool", "windowfocus", Window(), "sleep", "0.2", "key", key);

    /// <summary>The colour on the screen at a pixel of the picture.</summary>
    public SKColor Pixel(int x, int y)
    {
        var (file, window, at) = (home["screen.xwd"], Alive(), OnWindow(x, y));
        Tool("xwd", "-silent", "-id", window, "-out", file);
        var dump = File.ReadAllBytes(file);
        int Header(int field) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        var (height, rowBytes) = (Header(5), Header(12));
        var offset = dump.Length - ((height - at.Y) * rowBytes) + (at.X * Header(11) / 8);
        return new SKColor(dump[offset + 2], dump[offset + 1], dump[offset]);
    }

    /// <summary>What its log says so far.</summary>
    public string Log() => File.Exists(home["Orvanta/log.txt"]) ? File.ReadAllText(home["Orvanta/log.txt"]) : "";

    /// <summary>Waits for the program to end, and returns its exit code and what it complained of.</summary>
    public (int Code, string Errors) Outcome()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, Errors());
    }

    public bool HasExited => process.HasExited;

    /// <summary>Ends it without warning, if it is still running.</summary>
    /// <remarks>
    /// Under Wine its helpers may hold the output open after it is gone, and a wait for the end of that output would
    /// never return; the whole tree goes, and the wait is for the program alone.
    /// </remarks>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        Assert.True(process.WaitForExit(Patience), "The game did not end when it was killed.");
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static string Tool(string name, params string[] arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// Finds the window, and gives it the size at which a pixel of it is a pixel of the picture; under Wine, where it
    /// keeps its own size, that of the topmost.
    /// </summary>
    private string Window()
    {
        var id = "";
        Repeat(() => id = Tool("xdotool", Search).Split('\n')[^1], () => id != "" || process.HasExited, "the window opens");

        // A window that is still opening may undo this, so it is done every time.
        if (!underWine)
        {
            Tool("xdotool", "windowsize", id, $"{Viewport.Width}", $"{Viewport.Height}", "windowmove", id, "0", "0");
        }

        return id;
    }

    /// <summary>The window, of a game that must still be running.</summary>
    private string Alive()
    {
        var window = Window();
        if (process.HasExited)
        {
            Assert.Fail($"The game has ended: {Errors()}");
        }

        return window;
    }

    /// <summary>What it has complained of, once it has ended.</summary>
    private string Errors()
    {
        if (!underWine)
        {
            return process.StandardError.ReadToEnd();
        }

        Thread.Sleep(500);
        lock (wineErrors)
        {
            return wineErrors.ToString();
        }
    }

    /// <summary>Where a pixel of the picture is on the window, which shows the picture as large as fits, centred.</summary>
    private (int X, int Y) OnWindow(int x, int y)
    {
        if (!underWine)
        {
            return (x, y);
        }

        var size = Tool("xdotool", "getwindowgeometry", "--shell", Window()).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair[0] is "WIDTH" or "HEIGHT")
            .Select(pair => float.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture))
            .ToArray();
        var fit = Viewport.Fit(new Vector2(size[0], size[1]));
        var at = fit.Corner + (new Vector2(x, y) * fit.Scale);
        return ((int)at.X, (int)at.Y);
    }
}
