/*
 * Mirrors one game body as a twin in the simulation, creating it when the body runs with an
 * enabled collider and removing it otherwise. BeforeStep carries moves, forces and velocities to
 * the twin; AfterStep brings velocity, position and rotation back for dynamic bodies. The last
 * synchronised place tells a move made by the game from one made by the simulation. Lengths are
 * multiplied by Metres on the way in and divided on the way out, and angles change between degrees
 * and radians.
 */
using nkast.Aether.Physics2D.Dynamics;
using Flat = nkast.Aether.Physics2D.Common.Vector2;
using Simulation = nkast.Aether.Physics2D.Dynamics.World;
using Twin = nkast.Aether.Physics2D.Dynamics.Body;

namespace Orvanta.Engine;

/// <summary>Keeps a body and its twin in the simulation in step.</summary>
internal sealed class SimulatedBody(Body body, Simulation simulation)
{
    /// <summary>
    /// The solver is tuned for metres and bounces nothing slower than 1; our things are small and slow.
    /// </summary>
    private const float Metres = 4;
    private const float Gravity = 9.81f;
    private const float Tolerance = 1e-4f;

    private Twin? twin;
    private Vector2 lastPoint;
    private float lastRotation;

    public bool IsGone => !body.IsAlive && twin is null;

    public void BeforeStep()
    {
        // Force lasts for one step: it is taken and cleared even when the body is not running, so
        // none builds up meanwhile.
        var force = body.Force;
        body.Force = Vector2.Zero;
        if (!body.IsRunning || !body.Collider.Enabled)
        {
            if (twin is not null)
            {
                simulation.Remove(twin);
                twin = null;
            }

            return;
        }

        twin ??= Create();
        var (point, rotation) = (body.Node.Point, body.Node.Rotation);
        // Only a place that differs from the last synchronised one is a move by the game;
        // otherwise the twin keeps its own position.
        if (Vector2.Distance(point, lastPoint) > Tolerance || MathF.Abs(rotation - lastRotation) > Tolerance)
        {
            twin.SetTransform(ToFlat(point), float.DegreesToRadians(rotation));
            (lastPoint, lastRotation) = (point, rotation);
        }

        var type = body.Kind == BodyKind.Dynamic ? BodyType.Dynamic : BodyType.Static;
        if (twin.BodyType != type)
        {
            twin.BodyType = type;
        }

        if (type == BodyType.Dynamic)
        {
            // Force 4 to the right on mass 2 with gravity scale 1 gives (2, -9.81), in the game's
            // units, before ToFlat scales the velocity.
            var acceleration = (force / body.Mass) - new Vector2(0, Gravity * body.GravityScale);
            twin.LinearVelocity = ToFlat(body.Velocity + (acceleration * World.FrameTime));
            twin.AngularVelocity = float.DegreesToRadians(body.AngularVelocity);
        }
    }

    public void AfterStep()
    {
        if (twin is { BodyType: BodyType.Dynamic })
        {
            body.Velocity = ToWorld(twin.LinearVelocity);
            body.AngularVelocity = float.RadiansToDegrees(twin.AngularVelocity);

            // A body at rest trembles in its last digits, which must not keep the picture redrawing.
            var (point, rotation) = (ToWorld(twin.Position), float.RadiansToDegrees(twin.Rotation));
            // Turn compares across the wrap, so 359.995 to 0.001 degrees is a tiny turn. The
            // node's values are read back afterwards, because its setters may normalise or round
            // them and the next BeforeStep compares against the node.
            if (Vector2.Distance(point, lastPoint) > Tolerance
                || MathF.Abs(Geometry.Turn(lastRotation, rotation)) > 0.01f)
            {
                (body.Node.Point, body.Node.Rotation) = (point, rotation);
                (lastPoint, lastRotation) = (body.Node.Point, body.Node.Rotation);
            }
        }
    }

    private static Flat ToFlat(Vector2 point) => new(point.X * Metres, point.Y * Metres);

    private static Vector2 ToWorld(Flat point) => new(point.X / Metres, point.Y / Metres);

    private Twin Create()
    {
        (lastPoint, lastRotation) = (body.Node.Point, body.Node.Rotation);
        var made = simulation.CreateBody(ToFlat(lastPoint), float.DegreesToRadians(lastRotation), BodyType.Dynamic);
        // BeforeStep sets velocities directly each step, so the twin is kept awake throughout.
        made.SleepingAllowed = false;
        made.IsBullet = true;
        made.FixedRotation = body.FixedRotation;
        made.LinearDamping = body.Damping;
        made.AngularDamping = body.AngularDamping;
        foreach (var shape in body.Collider.Shapes)
        {
            AddFixtures(made, shape, body.Node.WorldScale);
        }

        // Shapes with an area start at density 1, so the twin's mass is that area. A body of mass
        // 2 with area 16 gets density 0.125, which brings the total back to 2.
        var density = body.Mass / made.Mass;
        foreach (var fixture in made.FixtureList)
        {
            // PhysicsSpace finds the game body of a contact through this tag.
            fixture.Tag = body;
            fixture.Friction = body.Friction;
            fixture.Restitution = body.Bounce;
            fixture.IsSensor = body.IsTrigger;
            fixture.Shape.Density = density;
        }

        // The mass was computed from the old density and must be worked out again.
        made.ResetMassData();
        return made;
    }

    private static void AddFixtures(Twin made, Shape shape, Vector2 scale)
    {
        switch (shape)
        {
            case CircleShape circle:
                // A circle cannot be stretched, so only the horizontal scale sets its radius,
                // while its centre follows both.
                made.CreateCircle(circle.Radius * MathF.Abs(scale.X) * Metres, 1, ToFlat(circle.Center * scale));
                break;
            case PolygonShape polygon:
                made.CreatePolygon([.. polygon.Points.Select(point => ToFlat(point * scale))], 1);
                break;
            case WallShape wall:
                // Each point is joined to the next, so four points give three edges and the wall
                // is not closed.
                foreach (var (from, to) in wall.Points.Zip(wall.Points.Skip(1)))
                {
                    made.CreateEdge(ToFlat(from * scale), ToFlat(to * scale));
                }

                break;
        }
    }
}
