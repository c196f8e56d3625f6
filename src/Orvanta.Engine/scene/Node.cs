namespace Orvanta.Engine;

/// <summary>An object of the scene: a place in the tree with a transform, a look, a collider and components.</summary>
public sealed partial class Node(World world, string name) : ISceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Collider? collider;
    private bool inScene;
    private Rect reach;
    private bool isReachKnown;

    /// <summary>The frame in which a reach was last found unknown, so that it is looked for once a frame.</summary>
    private long reachMissedAt = -1;

    public World World { get; } = world;

    public string Name { get; set; } = name;

    /// <summary>Tells kinds of object apart in contacts.</summary>
    public string Tag { get; set; } = "";

    public bool IsAlive { get; private set; } = true;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The element of a picture file that this object was made from.</summary>
    public Blueprint? Source { get; internal init; }

    /// <summary>Deactivating hides the object and its children, and ends their routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ForgetReach();
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Active, under active parents, in the scene.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>A higher layer is in front whatever the z. Unset, it is the parent's.</summary>
    public int? Layer { get; set => Change(ref field, value); }

    /// <summary>The alpha of the object together with its children, as in a window's fade.</summary>
    public float Opacity { get; set => Change(ref field, value); } = 1;

    /// <summary>A local rectangle outside which the object and its children are neither drawn nor hit.</summary>
    public Rect? Clip { get; set => Change(ref field, value); }

    /// <summary>While false, the pointer passes through the object and its children.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>What is drawn for this object, if anything.</summary>
    public Visual? Visual { get; private set; }

    /// <summary>The object's sprite; an object with no look yet gets an empty one.</summary>
    public Sprite Sprite => Visual is null ? Show(new Sprite()) : VisualAs<Sprite>();

    public Label Label => VisualAs<Label>();

    /// <summary>The object's shape for the pointer and for physics. It starts switched off.</summary>
    public Collider Collider => collider ??= new Collider(this);

    internal Collider? EnabledCollider => collider is { Enabled: true } ? collider : null;

    internal Collider? ExistingCollider => collider;

    /// <summary>
    /// The local box around all that this object and its active children draw, kept until something in it
    /// changes; none while a look in it does not know its size. Inverted if nothing is drawn.
    /// </summary>
    internal Rect? Reach
    {
        get
        {
            if (!isReachKnown && reachMissedAt != World.Frame)
            {
                if (MeasureReach() is { } measured)
                {
                    (reach, isReachKnown) = (measured, true);
                }
                else
                {
                    reachMissedAt = World.Frame;
                }
            }

            return isReachKnown ? reach : null;
        }
    }

    /// <summary>Gives the object its look, replacing any other.</summary>
    public T Show<T>(T visual)
        where T : Visual
    {
        visual.AttachTo(this);
        Visual = visual;
        Invalidate();
        return visual;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (inScene)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>A new, empty last child at this object's origin.</summary>
    public Node AddChild(string childName) => AddChild(new Node(World, childName));

    /// <summary>Appends a child, keeping its local transform. A template enters the scene this way.</summary>
    public Node AddChild(Node child)
    {
        if (IsWithin(child))
        {
            throw new InvalidOperationException($"'{child.Name}' cannot become a child of its own '{Name}'.");
        }

        child.Parent?.ForgetReach();
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        if (inScene && !child.inScene)
        {
            child.EnterScene();
        }

        World.Lifecycle.Invalidate();
        child.RefreshActivity();
        Invalidate();
        return child;
    }

    /// <summary>The first object of that name below this one; a missing name is a fault of the picture file.</summary>
    public Node Child(string childName) =>
        Descendants().FirstOrDefault(node => node.Name == childName)
        ?? throw new KeyNotFoundException($"{Source?.Artwork.Path ?? Name} has no object named '{childName}'.");

    /// <summary>Everything below this object, in tree order.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>Whether this is <paramref name="other"/> or lies below it.</summary>
    public bool IsWithin(Node other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.Doom(this);

    public override string ToString() => Name;

    internal static Node CreateRoot(World world) => new(world, "root") { inScene = true, ActiveInScene = true };

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }

        Active = false;
        foreach (var node in Descendants().Prepend(this).ToList())
        {
            node.components.ForEach(component => component.NotifyDestroyed());
            node.IsAlive = node.inScene = false;
        }

        Parent?.ForgetReach();
        Parent?.children.Remove(this);
    }

    internal void Invalidate()
    {
        World.NeedsDrawing |= ActiveInScene;
        ForgetReach();
    }

    /// <summary>
    /// What an object reaches is forgotten all the way up: an inactive object is left out of its parent's reach
    /// without being measured, so a parent may be known above a child that is not.
    /// </summary>
    private void ForgetReach()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.isReachKnown = false;
        }
    }

    private Rect? MeasureReach()
    {
        if ((Visual is { Visible: true } look ? look.DrawnBounds : Rect.Nothing) is not { } all)
        {
            return null;
        }

        foreach (var child in children)
        {
            if (!child.Active)
            {
                continue;
            }

            if (child.Reach is not { } inner)
            {
                return null;
            }

            if (!inner.IsNothing)
            {
                all = all.Union(inner.Transformed(child.DrawnMatrix));
            }
        }

        return Clip is { } clip && !all.IsNothing ? all.Intersect(clip) : all;
    }

    private T VisualAs<T>()
        where T : Visual => Visual as T ?? throw new InvalidOperationException($"'{Name}' is no {typeof(T).Name}.");

    private void Change<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            storage = value;
            Invalidate();
        }
    }

    private void EnterScene()
    {
        var nodes = Descendants().Prepend(this).ToList();
        nodes.ForEach(node => node.inScene = true);
        SpreadActivity(null);
        var all = nodes.SelectMany(node => node.components).ToList();
        all.ForEach(component => component.Create());
        all.ForEach(component => component.RefreshRunning());
    }

    private void RefreshActivity()
    {
        if (!inScene)
        {
            return;
        }

        // Handlers may rearrange the tree, so they run only when every object knows its new state.
        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
        {
            if (!component.Node.ActiveInScene)
            {
                World.Scheduler.EndRoutines(component);
            }

            component.RefreshRunning();
        }
    }

    private void SpreadActivity(List<Component>? affected)
    {
        var active = Active && (Parent?.ActiveInScene ?? true);
        if (active == ActiveInScene)
        {
            return;
        }

        ActiveInScene = active;
        World.NeedsDrawing = true;
        World.Lifecycle.Invalidate();
        affected?.AddRange(components);
        children.ForEach(child => child.SpreadActivity(affected));
    }
}
