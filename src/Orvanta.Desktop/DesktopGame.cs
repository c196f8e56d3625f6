using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>The game in its window, from the first frame to the last.</summary>
public sealed class DesktopGame : IDisposable
{
    public const string FirstPictureMessage = "The first picture is on the screen.";

    private const int IconSize = 128;

    private readonly DesktopApplication application;
    private readonly Speaker? speaker;
    private readonly Controls controls;
    private readonly FrameClock clock = new();
    private readonly Sweeper sweeper = new();
    private readonly Painting paint;

    /// <param name="settings">The build's settings.</param>
    /// <param name="folder">The player's data.</param>
    /// <param name="size">The window's size; unless given, what fits the display.</param>
    public DesktopGame(Settings settings, DataFolder folder, Vector2? size = null)
    {
        NativeHeap.KeepSmall();
        var fitting = GameWindow.Connect();
        application = new DesktopApplication(new Links(Links.LaunchWithSystem, Warn));
        speaker = Speaker.TryOpen(folder.Log);

        // The phone comes first, so that its pictures are being painted while the window opens.
        Phone = new Phone(new PhoneSetup(settings, folder, application, Random.Shared.Next())
        {
            Mixer = speaker?.Mixer,
            PixelScale = Viewport.Fit(size ?? fitting).Scale,
        });
        Window = new GameWindow(size ?? fitting);
        controls = new Controls(Window, Phone, application);
        paint = Phone.Paint;
    }

    public Phone Phone { get; }

    public GameWindow Window { get; }

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        Open();
        while (!application.QuitWanted)
        {
            RunFrame();
        }
    }

    /// <summary>Shows the first picture, and then does what need not come before it.</summary>
    public void Open()
    {
        RunFrame();
        Phone.Game.Log.Info(FirstPictureMessage);
        _ = Task.Run(() => WarmUp.Play(Phone.Game.Art.Fonts));
        using (var icon = Phone.Game.Art.Load(Templates.SharedKit).Picture("appIcon").ToImage(IconSize))
        {
            Window.SetIcon(icon);
        }

        Window.Present((canvas, size, _) =>
        {
            if (canvas.Context is not null)
            {
                WarmUp.Draw(Phone.Game.Art, canvas);
            }

            Phone.Draw(canvas, size);
            return null;
        });
    }

    /// <summary>Waits for the next frame, plays it, and tells whether it had to be drawn.</summary>
    public bool RunFrame() => PlayFrames(WaitForFrame());

    /// <summary>Sleeps until a frame is due, and returns how many are.</summary>
    public int WaitForFrame() => clock.Wait();

    public bool PlayFrames(int due)
    {
        var work = Stopwatch.StartNew();
        sweeper.BeforeFrame(Phone.Game);
        var exposed = controls.Pump();
        for (var frame = 0; frame < due; frame++)
        {
            Phone.Step();
        }

        var changed = (exposed || Phone.NeedsDrawing) && Draw(exposed);
        sweeper.AfterFrame(Phone.Game, work.Elapsed, changed);
        return changed;
    }

    /// <summary>What the end of a frame does besides playing and drawing, for those who play and draw it themselves.</summary>
    /// <param name="work">How long the frame has taken.</param>
    /// <param name="changed">Whether anything on the screen changed.</param>
    public void EndFrame(TimeSpan work, bool changed)
    {
        sweeper.AfterFrame(Phone.Game, work, changed);
        sweeper.BeforeFrame(Phone.Game);
    }

    /// <summary>Draws what has changed, and tells whether anything had.</summary>
    /// <param name="exposed">Whether the window must be drawn whole.</param>
    public bool Draw(bool exposed = false)
    {
        if (exposed)
        {
            // What the window showed may be gone, and the window's buffer with it.
            Phone.Forget();
        }

        if (!Phone.Prepare(Window.PixelSize))
        {
            return false;
        }

        Window.Present(paint);
        return true;
    }

    public void Dispose()
    {
        Phone.Dispose();
        speaker?.Dispose();
        Window.Dispose();
    }

    private void Warn(string message) => Phone.Shell.Post(() => Phone.Shell.Log.Warning(message));

    private void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        application.Quit();
    }
}
