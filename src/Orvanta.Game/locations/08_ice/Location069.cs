namespace Orvanta.Game.Locations;

/// <summary>A sheet of ice over the door, in which the blue lamp shows a maze.</summary>
public sealed class Location069 : Location
{
    private const int Crystals = 7;
    private const float CellSize = 0.48f;

    private static readonly Vector2 FirstCell = new(-1.2f, 3.86f);

    /// <summary>The corners of the way to the key, as columns and rows of the maze, whose mouth opens on row 1.</summary>
    private static readonly Vector2[] Way =
    [
        new(1, 1), new(4, 1), new(4, 3), new(2, 3), new(2, 4),
        new(5, 4), new(5, 6), new(3, 6), new(3, 5), new(1, 5), new(1, 6), new(0, 6),
    ];

    private Level069Beed bead = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Drag("looseBead", to: "lamp"),
        WaitUntil(() => bead.IsReady, "the maze shows") with { Beat = 1 },
        .. Way.Select(corner => RollTo(FirstCell + (corner * new Vector2(CellSize, -CellSize)))),
        Drag("key", to: "lock"),
    ];

    protected override void Wire()
    {
        var spawner = Add(Node.AddChild("spawner"), new Level069Spawner { tiltDirection = TiltDirection.ANY });
        var key = Key(new Level069Key { @lock = Find("lock") }, target: "lock");
        Solid("key").Node.Tag = Level069Beed.KeyTag;
        Solid("walls");
        foreach (var name in Numbered("crystal", Crystals))
        {
            Solid(name).Node.Tag = Level069Beed.CrystalTag;
        }

        // Heavy and well damped, it crosses two cells a second and stops within half a cell.
        Solid("bead", new Body { Mass = 3, Damping = 5, GravityScale = 0, Friction = 0, FixedRotation = true });
        spawner.beed = bead = Add("bead", new Level069Beed { key = key, spawner = spawner });
        var lamp = Add("lamp", new Level069Light
        {
            star = Star("lamp"),
            beedStar = Star("looseBead"),
            beed = Item("looseBead", ["lamp"]),
            blue = Picture("blueLamp"),
            labirinth = Find("maze"),
            moving = bead,
        });

        // The key lies frozen in a block of ice until the bead breaks it out.
        Add("frost", Cue.Until(() => !bead.Enabled));

        // Before the lamp has its bead there is no maze to tilt: a held tilt jolts the lamp again and again instead.
        spawner.onIdleTilt = () =>
        {
            if (!lamp.labirinth.Active && !lamp.Node.IsTweening)
            {
                lamp.Node.Jolt(0.25f);
            }
        };
    }

    private Step RollTo(Vector2 corner)
    {
        const float Near = 0.16f;
        Vector2 Gap() => corner - bead.Node.Point;
        return Steer(() => Gap().Normalized(), until: () => Gap().Length() < Near || !bead.Enabled) with { Beat = 0 };
    }
}
