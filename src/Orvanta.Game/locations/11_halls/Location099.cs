namespace Orvanta.Game.Locations;

/// <summary>
/// The last hall. The dragon on the door has lost its pearl, which lies in a maze hung under the roof.
/// </summary>
public sealed class Location099 : Location
{
    private const float CellPitch = 0.56f;

    /// <summary>The corners of the way through the maze, in cells from its hole.</summary>
    private static readonly Vector2[] Way =
    [
        new(-2, 3), new(-2, 1), new(-1, 1), new(-1, -2), new(0, -2), new(0, -3),
        new(3, -3), new(3, -1), new(2, -1), new(2, 2), new(0, 2), new(0, 0),
    ];

    private Level099Ball ball = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("column"),
        Tilt(Direction.Left, until: () => Find("lever").Collider.Enabled),
        Tap("lever"),
        Tap("table"),
        .. Way.Select(corner => RollTo(corner * CellPitch)),
        WaitUntil(() => !Find("board").Active, "the ball is out"),
        Pause(0.4f),
        Drag("ball", to: "hole"),
    ];

    protected override void Wire()
    {
        // The ball rises from the hole to z -0.15, which must be in front of the board.
        var board = CloseUp("board", z: -0.1f);
        var table = Add("table", new Level099Table { star = Star("table"), board = board }, touchable: false);
        var lever = new Level099Lever { star = Star("lever"), cover = SpriteOf("cover"), table = table };
        var column = Add("column", new Level099Column
        {
            tiltDirection = TiltDirection.LEFT,
            lever = Add("lever", lever, touchable: false),
        });
        Add("leverHand", new Cue { when = () => lever.Collider.Enabled });

        // Once it lies on its side, its plaque would point down; it has done its work.
        Add("columnSign", new Cue { when = () => column.Enabled });

        // Only the tilt moves the ball. It slides along the walls, and soon stops when the phone is level. Its
        // outline has sixteen sides, none of them square to a diagonal, and it does not spin: a tilt straight along
        // a diagonal would balance a round ball on the corner of a wall.
        var body = new Body
        {
            Kind = BodyKind.Dynamic,
            GravityScale = 0,
            Mass = 0.2f,
            Damping = 2,
            Friction = 0,
            FixedRotation = true,
        };
        Solid("walls");
        Item("ball", ["hole"]);
        ball = Add("ball", new Level099Ball
        {
            controller = Controller,
            star = Star("ball"),
            holeStar = Star("hole"),
            board = board,
            hole = SpriteOf("hole"),
            body = Solid("ball", body),
        });

        // Once out, the pearl leaves a trail from the maze's hole to where it lies, until it is picked up.
        var isPicked = false;
        ball.entity.onBeginDrag.AddAction(() => isPicked = true);
        Add("loftPearl", new Cue { when = () => !ball.isComplete });
        Add("pearlFall", new Cue { when = () => ball.isComplete && !board.Active && !isPicked });
    }

    /// <summary>Leans towards a corner, and eases off in time not to roll past it.</summary>
    private Step RollTo(Vector2 corner)
    {
        Vector2 Lean() => (corner - ball.Node.Point - (ball.body.Velocity * 0.2f)).Normalized();
        bool HasArrived() => ball.isComplete || Vector2.Distance(ball.Node.Point, corner) < 0.09f;
        return Steer(Lean, HasArrived) with { Beat = 0 };
    }
}
