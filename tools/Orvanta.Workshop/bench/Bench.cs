/*
 * Measures start-up, level loading, frames, idle work and memory, and checks each figure against a
 * budget. Run makes a temporary home and calls Measure, which first times a separately launched
 * game, then opens a DesktopGame in this process and lets LevelBench play the levels in it. Each
 * figure ends in Report, which prints it and clears withinBudget if it is over, and that flag is
 * Run's result.
 */
using System.Diagnostics;
using Orvanta.Desktop;

namespace Orvanta.Workshop;

/// <summary>The figures for speed and memory, each beside its budget.</summary>
public sealed class Bench
{
    private const int MemoryBaselineLevels = 10;

    /// <summary>A level with many hint stars, as a new player sees them.</summary>
    private const int StarsLevel = 77;

    /// <summary>
    /// Starts true and can only fall, so one figure over budget decides the result while the rest
    /// are still printed.
    /// </summary>
    private bool withinBudget = true;

    public static bool Run(LevelId[] levels)
    {
        var home = Directory.CreateTempSubdirectory("orvanta-bench-");
        try
        {
            var bench = new Bench();
            bench.Measure(levels, home.FullName);
            return bench.withinBudget;
        }
        finally
        {
            // Measure has disposed its game and claimed folder by now, even if it threw, so the
            // home can go.
            home.Delete(recursive: true);
        }
    }

    /// <summary>From launching the built program until its log says that the first picture is on the screen.</summary>
    private static double TimeToFirstPicture(string home)
    {
        // Must name the same folder as the environment variable below, or the loop would wait on a
        // log that is written elsewhere.
        var log = Path.Combine(home, "Orvanta", "log.txt");
        var start = new ProcessStartInfo("dotnet", [typeof(Phone).Assembly.Location]) { RedirectStandardError = true };
        start.Environment[DataFolder.Variable] = Path.Combine(home, "Orvanta");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        while (!File.Exists(log) || !File.ReadAllText(log).Contains(DesktopGame.FirstPictureMessage))
        {
            // Doubles as the pause between looks at the log, so the time is good to about 5 ms,
            // and as the check that ends the wait if the game exits early.
            if (game.WaitForExit(milliseconds: 5))
            {
                throw new StartException(game.StandardError.ReadToEnd());
            }
        }

        var time = watch.Elapsed.TotalMilliseconds;
        game.Kill();
        return time;
    }

    private void Measure(LevelId[] levels, string home)
    {
        // Runs before this process opens its own game, so the two do not compete during the
        // timing.
        var startTime = TimeToFirstPicture(home);
        using var folder = DataFolder.Claim(Path.Combine(home, "levels"));
        File.WriteAllText(folder["preferences.json"], $$"""{ "{{SavedKeys.Consent}}": 1 }""");
        using var desktop = new DesktopGame(
            new Settings { Ads = false },
            folder,
            new Vector2(Viewport.Width, Viewport.Height));
        using var scope = desktop.Phone.Game.Enter();
        using var bench = new LevelBench(desktop);
        desktop.Open();
        // Until the UIManager exists only the body runs a frame; after that the condition runs one
        // too, and the loop ends when that frame draws nothing.
        while (desktop.Phone.Game.Find<UIManager>() is null || desktop.RunFrame())
        {
            desktop.RunFrame();
        }

        // Backwards, so that no level has been preloaded by the one before it.
        Console.WriteLine("level   load  worst frame  at rest  median    99 %  bare frame    rules  memory");
        List<LevelFigures> all = [];
        foreach (var level in levels.Reverse())
        {
            all.Add(bench.Measure(level));
            var (_, load, worst, rest, median, slow, bare, step, megabytes) = all[^1];
            Console.WriteLine(
                $"{level,5} {load,3:0} ms {worst,9:0.0} ms {rest?.ToString() ?? "moves",8} "
                + $"{median,5:0.0} x {slow,5:0.0} x {bare,8:0.00} ms {step,5:0.000} ms {megabytes,4:0} MB");
        }

        // These come after the level loop because they load levels and change the tutorial stars
        // setting, which would disturb the figures above.
        var (restFrames, restPercent) = bench.MeasureRest(LevelId.Door(2));
        var (starFrames, starPercent) = bench.MeasureStars(LevelId.Door(StarsLevel));
        var (mapFrames, mapPercent) = bench.MeasureMap();
        // Takes the tenth level measured, or the last if there are fewer, in which case growth
        // comes out as 0. At least one level is needed.
        var early = all[Math.Min(MemoryBaselineLevels, all.Count) - 1].Megabytes;
        Console.WriteLine();
        Worst(all, "median frame, times a bare one", level => level.MedianFrame, 4);
        Worst(all, "99th percentile frame, times a bare one", level => level.SlowFrame, 8);
        Worst(all, "rules, tweens and physics, median ms", level => level.MedianStep, 0.2);
        // A level that moves has no figure at rest and counts as 0; for the others a single byte
        // is over budget.
        Worst(all, "bytes allocated at rest", level => level.BytesAtRest ?? 0, 0);
        Report("frames drawn at rest", restFrames, 0);
        Report("percent of a core at rest", restPercent, 3);
        Report($"frames drawn in a cycle of blinks (level {StarsLevel})", starFrames, 250);
        Report($"percent of a core while stars blink (level {StarsLevel})", starPercent, 5);
        Report("frames drawn on the untouched map in 10 s, one a pixel", mapFrames, 240);
        Report("percent of a core on the untouched map", mapPercent, 5);
        Worst(all, "ms until a level is ready", level => level.LoadTime, 1000);
        Worst(all, "longest frame while loading, ms", level => level.WorstLoadingFrame, 33);
        Report("ms from launch to the first picture", startTime, 1500);
        Worst(all, "resident MB", level => level.Megabytes, 300);
        // Follows the order of measuring, so the last is the first of the levels given. Going from
        // 200 MB to 210 MB is 5 percent.
        Report("percent of growth from the 10th level to the last", 100 * ((all[^1].Megabytes / early) - 1), 10);
    }

    private void Worst(List<LevelFigures> all, string what, Func<LevelFigures, double> figure, double budget)
    {
        // Only the highest figure is held to the budget, since if it fits, so do the others.
        var worst = all.MaxBy(figure)!;
        Report($"{what} (level {worst.Level})", figure(worst), budget);
    }

    private void Report(string what, double figure, double budget)
    {
        Console.WriteLine($"{what,-56} {figure,8:0.###}  budget {budget,-5} {(figure <= budget ? "" : "OVER")}");
        // A figure equal to its budget passes, which is what lets a budget of 0 be met.
        withinBudget &= figure <= budget;
    }
}
