/*
 * Runs a catching game in which buttons step the clown from place to place under falling balls.
 * Start drops the first ball, and each one that reaches the bottom resets itself and asks the
 * controller for the next. In the physics step a ball measures its distance to its point, and
 * reports a catch, which lowers the count and raises the speed. At zero the buttons are
 * deactivated and the level is completed.
 */
using static Orvanta.Game.Levels.Level112Controller;

namespace Orvanta.Game.Levels;

/// <summary>Sends the clown a step to one side.</summary>
public sealed class Level112Button : StarredTap
{
    public required ClownDrection dir;
    public required Level112Controller controller;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.MenuClick);
        controller.MoveClown(dir);
    }
}

/// <summary>The clown: he steps under the falling balls, and counts down those he catches.</summary>
public sealed class Level112Controller : Script
{
    /// <summary>How far his hand swings when he turns round.</summary>
    private const float ArmSpan = 1.74f;

    private const float SpeedGain = 0.2f;
    private const float HalfADigit = 0.1f;

    public required ClownDrection cdir;
    public required int startPosition;
    public required int maxBalls;
    public required Label text;
    public required Node point;
    public required LocationController contoller;
    public required Node[] positions;
    public Level112Button[] buttons = [];
    public Level112Ball[] balls = [];

    /// <summary>How fast any ball falls, in world units a second.</summary>
    public float speed;

    private int prevBall;

    public enum ClownDrection : byte
    {
        Left,
        Right,
    }

    public bool isComplete { get; private set; }

    public int CurrentPosition { get; private set; }

    public int ballsLeft { get; private set; }

    public void MoveClown(ClownDrection dir)
    {
        var next = CurrentPosition + (dir == ClownDrection.Right ? 1 : -1);
        if (next < 0 || next >= positions.Length)
        {
            return;
        }

        // He turns only in crossing between places 1 and 2, so cdir holds the way he faces, not
        // his last step. Facing left on 0, he steps right to 1 without turning; the next step
        // right, to 2, turns him and swings the point over to his other side.
        if (dir != cdir && IsMiddle(CurrentPosition))
        {
            Sprite.FlipX = !Sprite.FlipX;
            point.Point += new Vector2(Sprite.FlipX ? ArmSpan : -ArmSpan, 0);
            cdir = dir;
        }

        CurrentPosition = next;
        Node.Position = positions[next].Position;
    }

    public void GetBall()
    {
        Play(Sound.Magic);
        text.Text = $"{--ballsLeft}";
        // From 10 to 9 the number loses a digit, so the label is shifted once to make up for it.
        if (ballsLeft == 9)
        {
            text.Node.LocalPoint += new Vector2(HalfADigit, 0);
        }

        if (ballsLeft <= 0)
        {
            Complete();
        }
        else
        {
            IncreaseSpeed();
        }
    }

    /// <summary>Drops a ball that he has to move for, and seldom one that he need only turn round for.</summary>
    public void NextBall()
    {
        int column;
        do
        {
            column = AnyColumn();
            // The other middle place is drawn again just once, so it can still come up. The loop
            // then rejects his own column and the last one chosen here, so it needs at least three
            // columns to be sure of ending.
            if (column != CurrentPosition && IsMiddle(column) && IsMiddle(CurrentPosition))
            {
                column = AnyColumn();
            }
        }
        while (column == CurrentPosition || column == prevBall);

        prevBall = column;
        balls[column].Fall();
    }

    protected override void Start()
    {
        CurrentPosition = startPosition;
        ballsLeft = maxBalls;
        balls[AnyColumn()].Fall();
    }

    private static bool IsMiddle(int place) => place is 1 or 2;

    private int AnyColumn() => World.Random.Whole(0, balls.Length - 1);

    /// <summary>
    /// This tells from the next ball on, since Fall has already fixed the time of the one in the
    /// air.
    /// </summary>
    private void IncreaseSpeed() => speed += SpeedGain;

    private void Complete()
    {
        Play(Sound.Combine);
        isComplete = true;
        Array.ForEach(buttons, button => button.Deactivate());
        contoller.CompleteLevel(true);
    }
}

/// <summary>The ball of one column. Caught, it falls on unseen, so that the balls keep their rhythm.</summary>
public sealed class Level112Ball : Script
{
    private const float Bottom = -4;
    public const float Reach = 0.2f;

    public required Level112Controller controller;
    public required Node point;
    public required float startSpeed;

    private Vector3 startPos;
    private bool isUsed;

    /// <summary>
    /// From height 4 at speed 2 the fall takes (4 + 4) / 2 = 4 seconds. The speed must be above
    /// zero by now, which is why OnEnabled sets it.
    /// </summary>
    public void Fall() =>
        Node.MoveY(Bottom, (Node.Point.Y - Bottom) / controller.speed).Eased(Ease.Linear).Then(Reload);

    protected override void OnEnabled() => (startPos, controller.speed) = (Node.Position, startSpeed);

    protected override void PhysicsStep()
    {
        // Without isUsed, a ball that stays within reach for several steps would be counted at
        // each of them.
        if (!controller.isComplete && !isUsed && Node.DistanceTo(point) <= Reach)
        {
            Sprite.FadeOut(0.1f);
            isUsed = true;
            controller.GetBall();
        }
    }

    private void Reload()
    {
        Sprite.Alpha = 1;
        isUsed = false;
        Node.Position = startPos;
        controller.NextBall();
    }
}
