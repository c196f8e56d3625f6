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

/// <summary>The built program in its real window, worked through xdotool.</summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder home;
    private readonly Process process;

    public RunningGame(TempFolder home, params (string Name, string Value)[] environment)
    {
        this.home = home;
        var start = new ProcessStartInfo("dotnet", [typeof(Phone).Assembly.Location]) { RedirectStandardError = true };
        (start.Environment[DataFolder.Variable], start.Environment["SDL_AUDIO_DRIVER"]) = (home["Orvanta"], "dummy");
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
    }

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

    /// <summary>Clicks at a pixel of the 480 x 800 picture.</summary>
    public void Click(int x, int y) => Tool("xdotool", "mousemove", "--window", Window(), $"{x}", $"{y}", "click", "1");

    /// <summary>The colour on the screen at a pixel of the picture.</summary>
    public SKColor Pixel(int x, int y)
    {
        var file = home["screen.xwd"];
        Tool("xwd", "-silent", "-id", Window(), "-out", file);
        var dump = File.ReadAllBytes(file);
        int Header(int field) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        var (height, rowBytes) = (Header(5), Header(12));
        var at = dump.Length - ((height - y) * rowBytes) + (x * Header(11) / 8);
        return new SKColor(dump[at + 2], dump[at + 1], dump[at]);
    }

    /// <summary>Waits for the program to end, and returns its exit code and what it complained of.</summary>
    public (int Code, string Errors) Outcome()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, process.StandardError.ReadToEnd());
    }

    /// <summary>Ends it without warning, if it is still running.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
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

    /// <summary>Finds the window, and gives it the size at which a pixel of it is a pixel of the picture.</summary>
    private string Window()
    {
        var id = "";
        string[] search = ["search", "--all", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Orvanta$"];
        Repeat(() => id = Tool("xdotool", search), () => id != "" || process.HasExited, "the window opens");

        // A window that is still opening may undo this, so it is done every time.
        Tool("xdotool", "windowsize", id, $"{Viewport.Width}", $"{Viewport.Height}", "windowmove", id, "0", "0");
        return id;
    }
}
