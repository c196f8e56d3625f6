namespace Orvanta.Game;

/// <summary>
/// One level in a world of its own, with an empty save and no services: nothing in it touches a player's.
/// </summary>
public sealed class Rehearsal
{
    /// <summary>Sets the level up, still behind its fade.</summary>
    public Rehearsal(
        LevelId level,
        int seed,
        ArtLibrary? art = null,
        Audio? audio = null,
        string language = PreferencesManager.LANGUAGE_EN)
    {
        if (!Templates.Exists(level.TemplatePath))
        {
            throw new InvalidOperationException($"Level {level} is not built.");
        }

        World = new World(art ?? new ArtLibrary(Templates.Files.Read), seed)
        {
            Audio = audio ?? new Audio(null),
            Texts = new Localizer(TextTables.Load),
        };
        World.Preferences.SetString(SavedKeys.Language, language);
        using var scope = World.Enter();
        Scenes.Begin(World, new Platform(), Scenes.Game);
        World.Step();
        UIManager.Instance.HideMenu();
        if (level.IsPromo)
        {
            PromoLoader.Instance.LoadLevel(level.Number);
        }
        else
        {
            GameManager.Instance.LoadLevel(level.Number);
        }

        while ((GameManager.Instance.currentLocation ?? PromoLoader.Instance.currentLocation) is null)
        {
            World.Step();
        }
    }

    public World World { get; }

    /// <summary>The root of the level.</summary>
    public Node Level => World.Get<GameManager>().currentLocation ?? World.Get<PromoLoader>().currentLocation!;

    /// <summary>
    /// Begins the walkthrough. What follows the fanfare, such as the request for a rating, is kept out of sight.
    /// </summary>
    public Walker BeginWalkthrough()
    {
        using var scope = World.Enter();
        var ui = UIManager.Instance;
        World.Audio.Played += clip =>
        {
            if (clip.Name == Sound.CompleteLevel)
            {
                ui.widgetsParent.Parent!.Opacity = 0;
            }
        };
        return Walker.Begin(World);
    }

    /// <summary>Plays the whole walkthrough as fast as it goes.</summary>
    public Walker PlayWalkthrough()
    {
        var walker = BeginWalkthrough();
        while (!walker.IsOver)
        {
            World.Step();
        }

        return walker;
    }
}
