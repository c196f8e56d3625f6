/*
 * Builds the node tree of the game scene and hands its parts to the managers that run it. Build
 * first adds the services, then GameManager with its level container and fade curtain;
 * AddInterface then places the pages, the HUD and the window layer and joins them in UIManager.
 * Placing comes before joining because UIManager is given objects that the pages create in their
 * own wiring, such as LevelsPage.Controller and PromoPage.Icons. The tree is returned whole, and
 * Scenes.Show puts it under the world's root.
 */
namespace Orvanta.Game;

/// <summary>The managers, the menu, and everything that is shown over a level.</summary>
internal static class GameScene
{
    /// <summary>
    /// What must be ready before the scene shows; the rest of the menu is painted behind the main page.
    /// </summary>
    public static IEnumerable<string> PictureFiles =>
        UIManager.WindowNames.Append(nameof(Hud)).Prepend(nameof(MainPage)).Select(Templates.PictureFile);

    /// <summary>
    /// Sixteen files: three pages and thirteen stages. MainPage is in PictureFiles as well. The
    /// query runs when AddInterface spreads it into UIManager.menuPictures.
    /// </summary>
    private static IEnumerable<string> MenuFiles =>
        new[] { nameof(MainPage), nameof(LevelsPage), nameof(PromoPage) }
            .Select(Templates.PictureFile)
            .Concat(Enumerable.Range(0, LevelsPage.StageCount).Select(LevelsPage.StageFile));

    public static Node Build(World world)
    {
        var scene = new Node(world, "game");
        var managers = scene.AddChild("managers");
        managers.Add(new PreferencesManager());
        managers.Add(new AudioManager
        {
            menuAudioSource = managers.Add(new SoundPlayer { Clip = SoundBank.MenuTune }),
            environmentAudioSource = managers.Add(new SoundPlayer()),
        });
        managers.Add(new VibrateManager());
        managers.Add(new TutorialStarManager());
        managers.Add(new AppEventsManager());
        managers.Add(new MetricsManager());
        managers.Add(new AdsManager());
        // The initializer runs before the outer Add, so PushController joins the managers ahead of
        // the GameManager that holds it.
        managers.Add(new GameManager
        {
            maxLevels = LevelId.DoorCount,
            levelsContainer = scene.AddChild("levels"),
            blackHover = Curtain.Create(scene, "fade", Layers.Fade),
            pushController = managers.Add(new PushController()),
        });
        AddInterface(scene, managers);
        return scene;
    }

    private static void AddInterface(Node scene, Node managers)
    {
        var menu = AddCanvas(scene, "menu", Layers.Menu);
        var main = Place<MainPage>(menu);
        var map = Place<LevelsPage>(menu);
        var promo = Place<PromoPage>(menu);
        var hud = Place<Hud>(AddCanvas(scene, "hud", Layers.Menu));
        var windows = AddCanvas(scene, "windows", Layers.Windows);
        var home = main.Node.Add(new UIPage { page = UIManager.Page.MAIN });
        // Starts a page inactive and transparent, with home as its way back; home itself is left
        // visible and has no previous page.
        UIPage Behind(Template template, UIManager.Page page)
        {
            (template.Node.Active, template.Node.Opacity) = (false, 0);
            return template.Node.Add(new UIPage { page = page, previousPage = home });
        }

        managers.Add(new UIManager
        {
            pages = [home, Behind(map, UIManager.Page.LEVELS), Behind(promo, UIManager.Page.PROMO_LEVELS)],
            currentPage = home,
            levelsController = map.Controller,
            muteButtonMainMenu = main.MuteButton,
            langText = main.Node.Child("langText").Label,
            uiMenu = menu,
            menuPictures = [.. MenuFiles],
            uiTopMenu = hud.Node.Child("topMenu"),
            alertPanel = hud.Node.Child("alert").Get<AlertPanel>(),
            promoLoader = managers.Add(new PromoLoader { promoLevels = promo.Icons }),
            windowsBlackHover = Curtain.Create(windows, "backdrop", Layers.Backdrop),
            widgetsParent = windows.AddChild("widgets"),
        });
    }

    /// <summary>Returns the canvas's safe area, which its widgets go into.</summary>
    private static Node AddCanvas(Node scene, string name, int layer)
    {
        var canvas = scene.AddChild(name);
        canvas.Layer = layer;
        canvas.Add(new Canvas { Camera = scene.World.Camera });
        canvas.Add(new CanvasHelper());
        return canvas.AddChild("SafeArea").Add(new Anchors()).Node;
    }

    /// <summary>
    /// The class name doubles as the template's name, so a page class and its picture must be
    /// renamed together.
    /// </summary>
    private static T Place<T>(Node parent)
        where T : Template => parent.AddChild(Templates.Instantiate(parent.World, typeof(T).Name)).Get<T>();
}
