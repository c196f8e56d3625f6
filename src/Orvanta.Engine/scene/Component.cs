namespace Orvanta.Engine;

/// <summary>A piece of behaviour on an object of the scene.</summary>
public abstract class Component : ISceneObject
{
    private Node? node;
    private bool created;
    private bool started;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} was never added to an object.");

    public World World => Node.World;

    public bool IsAlive => node is { IsAlive: true };

    /// <summary>The sprite of this component's object.</summary>
    public Sprite Sprite => Node.Sprite;

    /// <summary>The collider of this component's object.</summary>
    public Collider Collider => Node.Collider;

    /// <summary>
    /// A disabled component gets no frame, physics or pointer handlers. Its delayed calls, routines, tweens and
    /// subscriptions go on.
    /// </summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, and on an active object of the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Calls a method later, unless the object has been destroyed by then.</summary>
    public void Delay(float seconds, Action call) => World.Scheduler.Add(this, seconds, call);

    /// <summary>Drops this component's pending delayed calls of one method, or all of them.</summary>
    public void CancelDelayed(Action? call = null) => World.Scheduler.Cancel(this, call);

    /// <summary>Runs a routine at once, up to its first wait. Deactivating the object ends it.</summary>
    public Routine Run(IEnumerable<Wait> steps) => World.Scheduler.Begin(this, steps);

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} was added twice.");

    internal void Create()
    {
        if (!created)
        {
            created = true;
            World.Guard(this, static self => self.OnCreated());
        }
    }

    internal void RefreshRunning()
    {
        var running = created && Enabled && Node.ActiveInScene;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        World.Lifecycle.Invalidate();
        World.Guard(running ? OnEnabled : OnDisabled);
    }

    internal void NotifyDestroyed()
    {
        if (created)
        {
            World.Guard(OnDestroyed);
        }
    }

    internal void Run(Phase phase)
    {
        switch (phase)
        {
            case Phase.Start when !started:
                started = true;
                Start();
                break;
            case Phase.PhysicsStep when started:
                PhysicsStep();
                break;
            case Phase.Update when started:
                Update();
                break;
            case Phase.Gui when started:
                OnGui(World.Gui);
                break;
            case Phase.FocusGained or Phase.FocusLost when started:
                OnFocus(phase == Phase.FocusGained);
                break;
            case Phase.Quit:
                OnQuit();
                break;
        }
    }

    /// <summary>Runs once, when the wired template enters the scene, whether the object is active or not.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs each time the component begins to run.</summary>
    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs once, before the component's first frame or physics step.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void PhysicsStep()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnGui(Gui gui)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
