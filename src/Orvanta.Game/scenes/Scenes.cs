namespace Orvanta.Game;

/// <summary>The two scenes, and the change from one to the other.</summary>
public sealed class Scenes
{
    public const int Start = 0;
    public const int Game = 1;

    private readonly World world;
    private Node? current;

    private Scenes(World world) => this.world = world;

    /// <summary>Sets the game up in an empty world.</summary>
    public static void Begin(World world, Platform platform, int scene = Start)
    {
        using var scope = world.Enter();
        var scenes = new Scenes(world);
        world.Provide(platform);
        world.Provide(scenes);
        if (platform.Settings.Console)
        {
            world.Root.AddChild("console").Add(new Diagnostics.Console());
        }

        scenes.Show(scene);
    }

    /// <summary>Makes a scene's pictures ready, and then puts it in place of the present one.</summary>
    public SceneLoad LoadInBackground(int scene)
    {
        var files = scene == Game ? GameScene.PictureFiles : [Templates.PictureFile(nameof(StartScene))];
        var load = new SceneLoad([.. files.Select(file => world.Art.LoadInBackground(file))], () => Show(scene));
        return world.Root.AddChild("scene load").Add(load);
    }

    private void Show(int scene)
    {
        current?.Active = false;
        current?.Destroy();
        current = world.Root.AddChild(
            scene == Game ? GameScene.Build(world) : Templates.Instantiate(world, nameof(StartScene)));
    }
}

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad(ArtRequest[] requests, Action activate) : Component
{
    /// <summary>The progress at which all is loaded, and only the activation remains.</summary>
    public const float Loaded = 0.9f;

    public float Progress => Loaded * requests.Count(request => request.IsDone) / requests.Length;

    public bool IsDone { get; private set; }

    protected override void Update()
    {
        if (requests.All(request => request.IsDone))
        {
            IsDone = true;
            Node.Destroy();
            activate();
        }
    }
}
