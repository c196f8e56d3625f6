using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>What a phone is put together from.</summary>
public sealed record PhoneSetup(Settings Settings, DataFolder Folder, IApplication Application, int Seed)
{
    public Mixer? Mixer { get; init; }

    /// <summary>The window's pixels to a canvas unit, if there is a window.</summary>
    public float? PixelScale { get; init; }

    /// <summary>Whether an exception in the game ends the run.</summary>
    public bool Strict { get; init; }
}

/// <summary>
/// The game with all that stands in for a phone around it. It knows no window, so tests can hold it too.
/// </summary>
public sealed class Phone : IDisposable
{
    private readonly Compositor compositor = new();
    private readonly Overlay overlay;
    private readonly Mixer? gameSound;
    private World? pressed;
    private bool wasCovered;
    private int sharpened;

    public Phone(PhoneSetup setup)
    {
        var (folder, application) = (setup.Folder, setup.Application);
        var files = new EmbeddedFiles(typeof(Phone).Assembly, typeof(Templates).Assembly);
        var (fonts, texts) = (new Fonts(Path.Combine(AppContext.BaseDirectory, "fonts")), new Localizer(TextTables.Load));
        ArtLibrary Library()
        {
            var art = new ArtLibrary(files.Read, fonts) { PixelScale = setup.PixelScale };
            art.Sharpened += () => Volatile.Write(ref sharpened, 1);
            return art;
        }

        gameSound = setup.Mixer?.Connect();
        Game = new World(Library(), setup.Seed)
        {
            Log = folder.Log,
            Strict = setup.Strict,
            Texts = texts,
            Audio = new Audio(gameSound),
            Preferences = new PreferenceStore(
                new PreferenceFile(folder["preferences.json"], SavedKeys.IsValid, folder.Log, () => MayWrite(folder))),
        };
        Shell = new World(Library(), setup.Seed) { Log = folder.Log, Strict = setup.Strict, Texts = texts };
        Shell.Camera.View = Viewport.Area;
        Game.Art.LoadInBackground(Templates.PictureFile(nameof(StartScene)));
        Shell.Art.LoadInBackground(Overlay.PictureFile);

        overlay = new Overlay(Game, setup);
        Shell.Root.AddChild(overlay.Build(Shell, Shell.Art.Load(Overlay.PictureFile)));
        Scenes.Begin(Game, new Platform
        {
            Settings = setup.Settings,
            Application = application,
            Ads = overlay.Ads,
            AppEvents = new AnalyticsFile(new BoundedFile(folder["app-events.jsonl"]), application),
            Metrics = new AnalyticsFile(new BoundedFile(folder["metrics.jsonl"]), application),
            Push = overlay.Push,
            Vibrator = overlay.Vibrator,
            Video = overlay.Player,
        });
    }

    /// <summary>On the save's thread: the folder is taken as soon as it can be, unless another copy has it.</summary>
    private bool MayWrite(DataFolder folder)
    {
        if (folder.TryHold() is { } taken)
        {
            Game?.Post(() => Game.Log.Warning(taken));
        }

        return folder.IsHeld;
    }

    /// <summary>The player's game.</summary>
    public World Game { get; }

    /// <summary>The world of the overlay.</summary>
    public World Shell { get; }

    /// <summary>While an ad or a walkthrough fills the screen, the game stands still.</summary>
    public bool IsCovered => overlay.Ads.IsShowing || overlay.Player.IsShowing;

    public bool NeedsDrawing =>
        Volatile.Read(ref sharpened) == 1 || compositor.Owes || Shell.NeedsDrawing || Shown is { NeedsDrawing: true };

    /// <summary>The world that is seen under the overlay, if any.</summary>
    public World? Shown => overlay.Ads.IsShowing ? null : overlay.Player.IsShowing ? overlay.Player.Film : Game;

    public void Press(Vector2 point)
    {
        var isForGame = !IsCovered && Space.Picture.Contains(point) && Shell.Input.Hit(point) is null;
        pressed = isForGame ? Game : Viewport.Area.Contains(point) ? Shell : null;
        pressed?.Input.Press(point);
    }

    public void Move(Vector2 point) => (pressed ?? (IsCovered ? Shell : Game)).Input.Move(point);

    public void Release(Vector2 point)
    {
        pressed?.Input.Release(point);
        pressed = null;
    }

    public void Wheel(float notches) => Reachable?.Wheel(notches);

    public void Tilt(Vector2 tilt) => Game.Input.Tilt = tilt;

    public void Shake() => Reachable?.Shake();

    public void Back()
    {
        if (overlay.Ads.IsShowing)
        {
            overlay.Ads.Close();
        }
        else if (overlay.Player.IsShowing)
        {
            overlay.Player.Close();
        }
        else
        {
            Game.Input.Back();
        }
    }

    public void SetFocus(bool focused)
    {
        pressed = null;
        Shell.SetFocus(focused);
        Game.SetFocus(focused);
    }

    public void Step()
    {
        if (!IsCovered)
        {
            Game.Step();
        }

        Shell.Step();
        gameSound?.Paused = overlay.Player.HasTheSound;
        if (IsCovered != wasCovered)
        {
            // Clicks that came in the same moment as the one that brought the cover were meant for the screen
            // it hides: kept, they would land after it, and a second tap on a clip would play a second clip.
            if (IsCovered)
            {
                Game.Input.DropPending();
            }

            wasCovered = IsCovered;
            Game.SetFocus(!IsCovered);
        }
    }

    /// <summary>Takes stock of what has changed for a window of this size, and tells whether any of it shows.</summary>
    /// <param name="size">The window's, in pixels.</param>
    public bool Prepare(Vector2 size)
    {
        var (corner, scale) = Viewport.Fit(size);
        Game.Screen.Size = size;
        if (Game.Art.PixelScale is not null)
        {
            Game.Art.PixelScale = Shell.Art.PixelScale = scale;
            Shown?.Art.PixelScale = scale;
        }

        if (Interlocked.Exchange(ref sharpened, 0) == 1)
        {
            compositor.Forget();
        }

        return Shown is { } world
            ? compositor.Update(size, corner, scale, world, Shell)
            : compositor.Update(size, corner, scale, Shell);
    }

    /// <summary>Draws what <see cref="Prepare"/> found changed.</summary>
    /// <param name="canvas">The window's.</param>
    /// <param name="size">The window's, in pixels.</param>
    /// <param name="kept">Whether the canvas still holds the last frame.</param>
    /// <returns>The parts drawn on, in pixels; none if all of the canvas.</returns>
    public IReadOnlyList<Rect>? Paint(SKCanvas canvas, Vector2 size, bool kept) => compositor.Paint(canvas, kept);

    /// <summary>Draws all of the picture afresh.</summary>
    public void Draw(SKCanvas canvas, Vector2 size)
    {
        compositor.Forget();
        Prepare(size);
        compositor.Paint(canvas, kept: false);
    }

    /// <summary>Says that the window's picture has been drawn over, so that the next frame draws it all.</summary>
    public void Forget() => compositor.Forget();

    /// <summary>Ends the game in good order: its reminders are posted, and all is saved.</summary>
    public void Dispose()
    {
        Game.Quit();
        compositor.Dispose();
    }

    private Input? Reachable => IsCovered ? null : Game.Input;
}
