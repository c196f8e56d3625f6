/*
 * Builds the simulation when the first body is added and drives every body through it once per
 * Step. Each SimulatedBody first pushes game state to its twin, the simulation advances, then
 * results are copied back. Contact callbacks only count touches and queue changes; Step hands
 * these to the components of both bodies afterwards, so handlers run when the simulation is no
 * longer stepping.
 */
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Simulation = nkast.Aether.Physics2D.Dynamics.World;

namespace Orvanta.Engine;

/// <summary>Steps a world's rigid bodies, and reports their contacts once the step is over.</summary>
internal sealed class PhysicsSpace
{
    private readonly List<SimulatedBody> bodies = [];
    private readonly Dictionary<(Body, Body), int> touching = [];
    private readonly Queue<(Body A, Body B, bool Began)> changes = new();
    private Simulation? simulation;

    public void Add(Body body)
    {
        if (simulation is null)
        {
            // Gravity is zero here because SimulatedBody adds it itself, scaled per body.
            simulation = new Simulation(default(nkast.Aether.Physics2D.Common.Vector2));
            simulation.ContactManager.BeginContact += contact => Count(contact, 1);
            simulation.ContactManager.EndContact += contact => Count(contact, -1);
        }

        bodies.Add(new SimulatedBody(body, simulation));
    }

    public void Step()
    {
        if (simulation is null)
        {
            return;
        }

        bodies.ForEach(static body => body.BeforeStep());
        simulation.Step(World.FrameTime);
        bodies.ForEach(static body => body.AfterStep());

        while (changes.TryDequeue(out var change))
        {
            Report(change.A, change.B, change.Began);
            Report(change.B, change.A, change.Began);
        }

        // A dead body counts as gone only after BeforeStep has removed its twin, so it stays
        // listed until then.
        if (bodies.RemoveAll(static body => body.IsGone) > 0 && bodies.Count == 0)
        {
            simulation = null;
            touching.Clear();
        }
    }

    private static void Report(Body body, Body other, bool began)
    {
        // A change may be queued for a body that has died, and its handlers must not run.
        if (!body.IsAlive || !other.IsAlive)
        {
            return;
        }

        var components = body.Node.Components;
        var isTrigger = body.IsTrigger || other.IsTrigger;
        for (var i = 0; i < components.Count; i++)
        {
            Action<Node>? handler = components[i] switch
            {
                { IsRunning: false } => null,
                ITriggerHandler zone when isTrigger => began ? zone.OnTriggerEnter : zone.OnTriggerLeave,
                IContactHandler solid when !isTrigger => began ? solid.OnContactBegin : solid.OnContactEnd,
                _ => null,
            };
            if (handler is not null)
            {
                body.World.Guard(other.Node, handler);
            }
        }
    }

    /// <summary>Two bodies may touch with several shapes; only the first touch and the last parting are news.</summary>
    private bool Count(Contact contact, int change)
    {
        var (a, b) = ((Body)contact.FixtureA.Tag, (Body)contact.FixtureB.Tag);
        // The simulation may name the two bodies in either order, so an existing key is reused to
        // keep one count per pair.
        var pair = touching.ContainsKey((b, a)) ? (b, a) : (a, b);
        var before = touching.GetValueOrDefault(pair);
        var after = touching[pair] = Math.Max(0, before + change);
        // With two shapes touching, the count goes 0, 1, 2, 1, 0, and only the first and last of
        // these moves are queued.
        if ((before == 0) != (after == 0))
        {
            changes.Enqueue((a, b, after > 0));
        }

        return true;
    }
}
