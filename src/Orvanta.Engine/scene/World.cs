using System.Collections.Concurrent;

namespace Orvanta.Engine;

/// <summary>All the state of one running game: scene, clock, tweens, routines, physics and its services.</summary>
public sealed class World
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of every frame and of every physics step, in seconds.</summary>
    public const float FrameTime = 1f / FramesPerSecond;

    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly ConcurrentQueue<Action> posted = new();

    public World(ArtLibrary art, int seed)
    {
        Art = art;
        Random = new Dice(seed);
        Cosmetics = new Dice(~seed);
        Lifecycle = new Lifecycle(this);
        Root = Node.CreateRoot(this);
        Input = new Input(this);
        Gui = new Gui(this);
    }

    /// <summary>The world whose code is running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world has been entered.");

    public Node Root { get; }

    public ArtLibrary Art { get; }

    public Dice Random { get; }

    /// <summary>Random numbers for looks only, so that a sparkle more or less never changes a shuffle.</summary>
    public Dice Cosmetics { get; }

    public Input Input { get; }

    public Screen Screen { get; init; } = new();

    public Camera Camera { get; } = new();

    public Log Log { get; init; } = new();

    public Audio Audio { get; init; } = new(null);

    public PreferenceStore Preferences { get; init; } = new();

    public Localizer Texts { get; init; } = new();

    /// <summary>
    /// Whether an exception in a handler ends the run, as in tests, or is logged while the game goes on.
    /// </summary>
    public bool Strict { get; init; } = true;

    public long Frame { get; private set; }

    public float Time => Frame * FrameTime;

    /// <summary>Whether anything visible has changed since the world was last drawn.</summary>
    public bool NeedsDrawing { get; set; } = true;

    internal Lifecycle Lifecycle { get; }

    internal TweenRunner Tweens { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal Gui Gui { get; }

    internal PhysicsSpace Physics { get; } = new();

    /// <summary>The number of frames that a wait lasts.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling((seconds * FramesPerSecond) - 0.01f);

    /// <summary>Makes this the current world until the result is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>Registers a service or manager, replacing any earlier one.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    /// <summary>Registers a manager unless there already is one.</summary>
    public void ProvideFirst<T>(T service)
        where T : class => Provide(Find<T>() ?? service);

    public T? Find<T>()
        where T : class =>
        services.TryGetValue(typeof(T), out var found) && found is not ISceneObject { IsAlive: false }
            ? (T)found
            : null;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Step()
    {
        using var scope = Enter();
        Frame++;
        RunPosted();
        Lifecycle.Run(Phase.Start);
        Input.Step();
        Lifecycle.Run(Phase.Start);
        Lifecycle.Run(Phase.PhysicsStep);
        Physics.Step();
        Lifecycle.Run(Phase.Update);
        Scheduler.RunDelayedCalls(Frame);
        Tweens.Step(Frame);
        Scheduler.ResumeRoutines();
        Lifecycle.Run(Phase.Start);
        Gui.Step();
        Lifecycle.DestroyDoomed();
        Preferences.Commit();
    }

    public void SetFocus(bool focused)
    {
        using var scope = Enter();
        if (!focused)
        {
            Input.ReleaseAll();
        }

        Lifecycle.Run(focused ? Phase.FocusGained : Phase.FocusLost);
    }

    /// <summary>
    /// Tells the scene that the application is ending, and saves whatever is not saved yet before it returns.
    /// </summary>
    public void Quit()
    {
        using var scope = Enter();
        RunPosted();
        Lifecycle.Run(Phase.Quit);
        RunPosted();
        Preferences.Flush();
        Preferences.Commit();
        Preferences.WaitUntilWritten();
    }

    /// <summary>Runs game code so that its failure does not take the rest of the frame with it.</summary>
    internal void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error) when (!Strict)
        {
            Log.Error(error);
        }
    }

    internal void Guard(Action action) => Guard(action, static run => run());

    private void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            Guard(action);
        }
    }

    public readonly struct Scope(World? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
