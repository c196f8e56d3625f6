using System.Diagnostics;
using Orvanta.Desktop;
using SkiaSharp;

namespace Orvanta.Workshop;

/// <summary>
/// What one level costs. Times are milliseconds, and the two frame figures are multiples of a bare frame.
/// </summary>
internal sealed record LevelFigures(
    LevelId Level,
    double LoadTime,
    double WorstLoadingFrame,
    long? BytesAtRest,
    double MedianFrame,
    double SlowFrame,
    double BareFrame,
    double MedianStep,
    double Megabytes);

/// <summary>Loads levels and plays their walkthroughs in the real window, with a stopwatch.</summary>
internal sealed class LevelBench(DesktopGame desktop) : IDisposable
{
    /// <summary>Of the frames that change, one in this many is drawn, to keep the whole run to minutes.</summary>
    private const int DrawEvery = 3;

    private readonly SKImage bareBitmap = BareBitmap();

    private World Game => desktop.Phone.Game;

    public LevelFigures Measure(LevelId level)
    {
        var (loadTime, loadingFrames) = Load(level);
        var bytesAtRest = Rest.BytesAllocated(Game);

        var (steps, frames, bare) = (new Samples(), new Samples(), new Samples());
        var walker = Walker.Begin(Game);
        for (var changes = 0; !walker.IsOver;)
        {
            var work = Stopwatch.StartNew();
            steps.Time(desktop.Phone.Step);
            var changed = desktop.Phone.NeedsDrawing;
            if (changed && ++changes % DrawEvery == 0)
            {
                frames.TimeIfAny(() => desktop.Draw());
                if (changes % (4 * DrawEvery) == 0)
                {
                    bare.Time(DrawBareFrame);
                }
            }

            // The heap is swept as the game would sweep it.
            desktop.EndFrame(work.Elapsed, changed);
        }

        return walker.Failure is { } failure
            ? throw new InvalidOperationException($"Level {level}: {failure}")
            : new LevelFigures(
                level,
                loadTime,
                loadingFrames.Worst,
                bytesAtRest,
                frames.Median / bare.Median,
                frames.Percentile(99) / bare.Median,
                bare.Median,
                steps.Median,
                Environment.WorkingSet / 1e6);
    }

    /// <summary>
    /// The frames drawn and the percentage of a core used while a still level lies untouched, stars off.
    /// </summary>
    public (int Frames, double Percent) MeasureRest(LevelId level)
    {
        PreferencesManager.Instance.SetTutorialStarsState(false);
        Load(level);
        RunFor(5);
        return Watch(10);
    }

    /// <summary>
    /// The same for a level with its stars on, over one whole cycle of blinks once every star has begun.
    /// </summary>
    public (int Frames, double Percent) MeasureStars(LevelId level)
    {
        PreferencesManager.Instance.SetTutorialStarsState(true);
        Load(level);
        RunFor(8);
        return Watch(12.5f);
    }

    /// <summary>The same for the map left untouched, with the arrow bobbing over the last open door.</summary>
    public (int Frames, double Percent) MeasureMap()
    {
        if (GameManager.Instance.currentLocation is not null)
        {
            GameManager.Instance.BackToMenu();
            Game.StepUntilShown();
        }

        UIManager.Instance.SwitchToLevelsPage();
        RunFor(5);
        return Watch(10);
    }

    public void Dispose() => bareBitmap.Dispose();

    private static SKImage BareBitmap()
    {
        using var surface = SKSurface.Create(new SKImageInfo(480, 800));
        surface.Canvas.Clear(SKColors.SeaGreen);
        return surface.Snapshot();
    }

    private int RunFor(float seconds) => Enumerable.Range(0, World.Frames(seconds)).Count(_ => desktop.RunFrame());

    private (int Frames, double Percent) Watch(float seconds)
    {
        var (cpu, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        var frames = RunFor(seconds);
        return (frames, 100 * (Environment.CpuUsage.TotalTime - cpu) / watch.Elapsed);
    }

    private void DrawBareFrame()
    {
        desktop.Window.Present((canvas, _, _) =>
        {
            canvas.DrawImage(bareBitmap, 0, 0, SKSamplingOptions.Default);
            return null;
        });
        desktop.Phone.Forget();
    }

    /// <summary>Goes through both fades in real time.</summary>
    private (double LoadTime, Samples Frames) Load(LevelId level)
    {
        var game = GameManager.Instance;
        while (UIManager.Instance.GetCurrentWindow() is { } window)
        {
            window.Close();
        }

        if (PromoLoader.Instance.currentLocation is not null || (level.IsPromo && game.currentLocation is not null))
        {
            (game.currentLocation is null ? PromoLoader.Instance.BackToMenu : (Action)game.BackToMenu)();
            Game.StepUntilShown();
        }

        desktop.RunFrame();
        var watch = Stopwatch.StartNew();
        var request = Templates.LoadInBackground(Game, level.TemplatePath);
        (level.IsPromo ? PromoLoader.Instance.LoadLevel : (Action<int>)game.LoadLevel)(level.Number);
        var (loadTime, frames) = (0.0, new Samples());
        while (game.blackHover.Node.Active)
        {
            loadTime = request.IsDone ? loadTime : watch.Elapsed.TotalMilliseconds;
            var due = desktop.WaitForFrame();
            frames.Time(() => desktop.PlayFrames(due));
        }

        return (loadTime, frames);
    }
}
