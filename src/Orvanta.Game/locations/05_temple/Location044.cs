namespace Orvanta.Game.Locations;

/// <summary>A ruin in the roots of a fig tree. One key lies on a high ledge, the other in a winding track.</summary>
public sealed class Location044 : Location
{
    private static readonly Color OutOfReach = new(0.8f, 0.8f, 0.8f);

    private Level044KeyPhysics rolling = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("branch"),
        Drag("branch", to: "stone"),
        Pause(1.4f),
        Drag("key1", to: "lock1"),
        Roll(new(1, -1), until: key => key.Y < 0.1f),
        Roll(new(-1, -1), until: key => key.Y < -0.45f),
        Roll(new(1, 0), until: _ => rolling.isComplete),
        Pause(0.6f),
        Drag("key2", to: "lock2"),
    ];

    protected override void Wire()
    {
        var door = Add("door", new Level044Door
        {
            controller = Controller,
            plank = SpriteOf("plank"),
            holder = SpriteOf("holder"),
        });
        var first = Key(new Level044Key { controller = door, @lock = Find("lock1") }, "key1", "lock1");
        var second = Key(new Level044Key { controller = door, @lock = Find("lock2") }, "key2", "lock2");
        first.Sprite.Color = OutOfReach;
        second.entity.Enabled = false;

        var stuck = Item("branch", ["stone"]);
        // The branch is held fast in the tree until it is knocked loose: pulled at, it only wobbles.
        Add("branch", new Nudge { sign = Find("branch"), when = () => stuck.IsFreeze, dragsOnly = true, heldFast = true });
        Add("branch", new Level044Branch
        {
            star = Star("branch"),
            stoneStar = Star("stone"),
            key = first,
            branch = Picture("brokenBranch"),
            stone = Find("stone"),
        });

        // Only the tilt moves the key, and it soon stops when the phone is level.
        var body = new Body { Kind = BodyKind.Dynamic, GravityScale = 0, Mass = 0.5f, Damping = 1, AngularDamping = 2 };
        Solid("track", new Body { Friction = 0.1f });
        rolling = Add("key2", new Level044KeyPhysics
        {
            star = second.starKey,
            body = Solid("key2", body),
            keyEntity = second.entity,
        });
    }

    private Step Roll(Vector2 keys, Func<Vector2, bool> until) =>
        Steer(() => keys, () => until(rolling.Node.LocalPoint)) with { Beat = 0 };
}
