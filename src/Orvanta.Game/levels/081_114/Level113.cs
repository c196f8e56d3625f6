namespace Orvanta.Game.Levels;

/// <summary>The balance: it leans a degree for each unit hung on it, and opens the door at the wanted total.</summary>
public sealed class Level113Controller : Script
{
    private const float EmptyLean = 15;

    public required LocationController controller;
    public required Node body;
    public required int finalWeight;
    public required Level113Point[] points;
    public Level113Weight[] weights = [];

    private float weight;

    /// <summary>The sum of the hung weights, negated.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            weight = value;
            body.Rotate(value + EmptyLean, 0.5f);
            if (Enabled && value == -finalWeight)
            {
                Complete();
            }
        }
    }

    public Level113Point? FindPoint(float weight) =>
        points.FirstOrDefault(point => point.weightPoint == weight && !point.isUsed);

    protected override void Start() => Weight = weight;

    private void Complete()
    {
        Array.ForEach(weights, piece => piece.Deactivate());
        Enabled = false;
        Play(Sound.Combine);
        controller.CompleteLevel(true);
    }
}

/// <summary>A hook, made for one size of weight.</summary>
public sealed class Level113Point : Component
{
    public required float weightPoint;

    public bool isUsed { get; set; }
}

/// <summary>Dropped on the balance, a weight takes its hook; dragged again, it goes back to its place.</summary>
public sealed class Level113Weight : Script
{
    public required Level113Controller controller;
    public required Entity entity;
    public required float weight;

    /// <summary>The parent of the weights that are not hung.</summary>
    public required Node weights;

    public Level113Point? currentPoint { get; private set; }

    private bool isUsed => currentPoint is not null;

    public void Deactivate()
    {
        Retire();
        if (!isUsed)
        {
            entity.Destroy();
        }
    }

    protected override void Start()
    {
        entity.WhenUsed(Use, keep: true);
        entity.onReset.AddAction(TakeOff);
    }

    private void Use()
    {
        Play(Sound.MenuClick);
        if (!isUsed && controller.FindPoint(weight) is { } hook)
        {
            HangOn(hook);
        }
        else
        {
            TakeOff();
            entity.ReturnHome();
        }
    }

    private void HangOn(Level113Point hook)
    {
        currentPoint = hook;
        hook.isUsed = true;
        Node.SetParent(hook.Node);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = 0;
        controller.Weight -= weight;
    }

    private void TakeOff()
    {
        // A weight that arrives home after the door has opened no longer upsets the balance.
        if (currentPoint is null || !Enabled)
        {
            return;
        }

        currentPoint.isUsed = false;
        currentPoint = null;
        Node.SetParent(weights);
        Node.LocalRotation = 0;
        controller.Weight += weight;
    }
}

/// <summary>Hangs plumb however the beam leans.</summary>
public sealed class Level113NotRotate : Component
{
    private float q;

    protected override void Start() => q = Node.Rotation;

    protected override void Update() => Node.Rotation = q;
}
