namespace Orvanta.Desktop;

/// <summary>
/// Stands in for the video player: it plays the level's walkthrough in a world of its own, with a visible hand. With a
/// video host in the settings, the system's player gets the address instead.
/// </summary>
public sealed class WalkthroughPlayer : Component, IVideoPlayer
{
    /// <summary>Luck decides how long some levels take; the shortest of this many takes is shown.</summary>
    private const int Takes = 4;

    private const float PressedScale = 0.82f;

    public required Settings settings;
    public required IApplication application;
    public required Mixer? mixer;

    /// <summary>The player's own world, whose language and sound switch are followed.</summary>
    public required World game;

    public required Node controls;
    public required Node finger;
    public required Slider progress;
    public required Sprite pauseIcon;
    public required Picture pausePicture;
    public required Picture playPicture;

    private Task<Showing>? loading;
    private Showing? showing;

    public bool IsShowing => controls.Active;

    /// <summary>The world of the walkthrough, once it is ready.</summary>
    public World? Film => showing?.Rehearsal.World;

    /// <summary>The game keeps the sound while the film fades in, so that the purchase is heard to its end.</summary>
    public bool HasTheSound => showing?.Played > World.FramesPerSecond;

    public bool IsPaused { get; private set; }

    public async Task<bool> CheckConnection()
    {
        if (settings.VideoHost.Length == 0)
        {
            return true;
        }

        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(8) };
            var address = settings.ConnectivityCheck.Length > 0
                ? settings.ConnectivityCheck
                : $"https://{settings.VideoHost}/";
            using var answer = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            return answer.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    public void Play(int level, string? address)
    {
        if (address is not null)
        {
            application.OpenUrl(address);
            return;
        }

        var (language, audible) = (game.Texts.Language, game.Get<AudioManager>().SoundsEnbled());
        controls.Active = true;
        progress.Value = 0;
        SetPaused(false);

        // With no window there is no frame to keep smooth, and a run must not depend on a thread's timing.
        Showing Prepare() => Stage(LevelId.Door(level), language, audible);
        loading = World.Art.PixelScale is null ? Task.FromResult(Prepare()) : Task.Run(Prepare);
    }

    public void TogglePause() => SetPaused(!IsPaused);

    public void Close()
    {
        loading?.ContinueWith(late => Strike(late.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        if (showing is not null)
        {
            Strike(showing);
        }

        (loading, showing) = (null, null);
        controls.Active = finger.Active = false;
        game.NeedsDrawing = true;
    }

    protected override void Update()
    {
        if (loading is { IsCompleted: true } ready)
        {
            loading = null;
            controls.Active = ready.IsCompletedSuccessfully;
            showing = ready.GetAwaiter().GetResult();
            finger.Active = true;
            SetPaused(IsPaused);
        }

        if (showing is not null && !IsPaused)
        {
            Advance(showing);
        }
    }

    private static int Length(Rehearsal take)
    {
        var start = take.World.Frame;
        return take.PlayWalkthrough().IsSolved ? (int)(take.World.Frame - start) : int.MaxValue;
    }

    private void Advance(Showing film)
    {
        var world = film.Rehearsal.World;
        world.Step();
        progress.Value = (float)++film.Played / film.Frames;
        finger.Point = film.Walker.Hand.Point;
        finger.Scale = new Vector2(film.Walker.Hand.IsDown ? PressedScale : 1);

        // The open door stays on the screen for a second.
        if (film.Played - film.Frames >= World.FramesPerSecond)
        {
            Close();
        }
    }

    private void SetPaused(bool paused)
    {
        IsPaused = paused;
        pauseIcon.Picture = paused ? playPicture : pausePicture;
        showing?.Sound?.Paused = paused;
    }

    /// <summary>Plays the walkthrough through unseen to learn its length, and sets it up again to be watched.</summary>
    private Showing Stage(LevelId level, string language, bool audible)
    {
        var art = new ArtLibrary(Templates.Files.Read, World.Art.Fonts);
        var (frames, seed) = Enumerable.Range(1, Takes).Min(take => (Length(new Rehearsal(level, take, art)), take));

        var sound = audible ? mixer?.Connect() : null;
        sound?.Paused = true;
        var rehearsal = new Rehearsal(level, seed, art, new Audio(sound), language);
        rehearsal.World.Get<UIManager>().HideTopMenu();

        // The film has a hand of its own.
        rehearsal.World.Get<TutorialController>().cursorHand.Opacity = 0;
        art.PixelScale = World.Art.PixelScale;
        art.LoadInBackground(Templates.PictureFile(level.TemplatePath)).Wait();
        return new Showing(rehearsal, rehearsal.BeginWalkthrough(), frames, sound);
    }

    private void Strike(Showing film)
    {
        if (film.Sound is not null)
        {
            mixer?.Disconnect(film.Sound);
        }

        film.Rehearsal.World.Art.ReleaseAll();
    }

    private sealed record Showing(Rehearsal Rehearsal, Walker Walker, int Frames, Mixer? Sound)
    {
        public int Played { get; set; }
    }
}
