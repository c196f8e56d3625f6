namespace Orvanta.Engine;

public enum BodyKind
{
    /// <summary>Moved only through its transform. It touches dynamic bodies and nothing else.</summary>
    Static,
    Dynamic,
}

/// <summary>Contacts arrive after the physics step, so a handler may move, re-parent or switch off a body.</summary>
public interface IContactHandler
{
    void OnContactBegin(Node other)
    {
    }

    void OnContactEnd(Node other)
    {
    }
}

/// <summary>Both the trigger zone's object and the body's hear of it, after the physics step.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Node other)
    {
    }

    void OnTriggerLeave(Node other)
    {
    }
}

/// <summary>
/// Makes its object's collider solid while that collider is on. Moving the transform moves the body. Shapes, size and
/// the init-only settings are taken when the body joins the simulation.
/// </summary>
public sealed class Body : Component
{
    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            if (value == BodyKind.Static)
            {
                (Velocity, AngularVelocity) = (Vector2.Zero, 0);
            }
        }
    }

    /// <summary>A trigger zone stops nothing, and reports what enters and leaves it.</summary>
    public bool IsTrigger { get; init; }

    public float Mass { get; init; } = 1;

    public float Friction { get; init; } = 0.4f;

    /// <summary>From 0, dead, to 1, perfectly elastic; the livelier of two bodies counts.</summary>
    public float Bounce { get; init; }

    public float Damping { get; init; }

    public float AngularDamping { get; init; } = 0.05f;

    public bool FixedRotation { get; init; }

    /// <summary>The share of 9.81 units per second squared that pulls it down.</summary>
    public float GravityScale { get; set; } = 1;

    public Vector2 Velocity { get; set; }

    /// <summary>In degrees a second.</summary>
    public float AngularVelocity { get; set; }

    internal Vector2 Force { get; set; }

    /// <summary>Pushes during the next physics step.</summary>
    public void AddForce(Vector2 force) => Force += force;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    protected override void OnCreated() => World.Physics.Add(this);
}
