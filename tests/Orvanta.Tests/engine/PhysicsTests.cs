/*
 * Runs small physical scenes for a few seconds of world time and checks where a ball ends up, how
 * fast it moves and what it touched. Ball builds the moving body and gives it a Feeler, which
 * writes contacts and trigger crossings to the journal. Expect then compares them in order, so an
 * extra contact fails a test as surely as a missing one.
 */
namespace Orvanta.Tests;

public class PhysicsTests : Stage
{
    [Fact]
    public void A_body_falls_through_a_trigger_lands_and_comes_to_rest()
    {
        Square("zone", new(0, 1.5f)).Add(new Body { IsTrigger = true });
        Square("floor", new(0, -1)).Add(new Body());
        var ball = Ball(new(0, 3), new Body { Kind = BodyKind.Dynamic });
        World.StepFor(3);

        Expect("enter zone", "leave zone", "begin floor");
        // The floor's top is at -0.5 and the ball's radius is 0.1, so its centre rests at -0.4.
        Assert.Equal(-0.4f, ball.Node.Point.Y, 0.01f);
        // Clearing the flag by hand and stepping once shows that a body at rest doesn't ask for a
        // new picture.
        World.NeedsDrawing = false;
        World.Step();
        Assert.False(World.NeedsDrawing);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(25f)]
    public void A_thin_wall_bounces_the_slow_and_the_fast(float speed)
    {
        var wall = Square("wall", new(1, 0));
        // A line without thickness replaces the square. At speed 25 the ball covers about 0.4 in a
        // sixtieth of a second, twice its own width, so testing its position once a step could
        // miss the wall.
        wall.Collider.Shapes = [new WallShape([new(0, -1), new(0, 1)])];
        wall.Add(new Body());
        var ball = Ball(Vector2.Zero, new Body
        {
            Kind = BodyKind.Dynamic,
            GravityScale = 0,
            Bounce = 1,
            Velocity = new(speed, 0),
        });
        World.StepFor(3);

        Expect("begin wall", "end wall");
        // With full bounce and no gravity the speed is kept and the direction turns round.
        Assert.Equal(-speed, ball.Velocity.X, 0.01f);
    }

    [Fact]
    public void Moving_a_transform_moves_its_body_and_a_collider_that_is_off_stops_nothing()
    {
        var paddle = Square("paddle", new(5, -1)).Add(new Body());
        var ball = Ball(Vector2.Zero, new Body { Kind = BodyKind.Dynamic });
        // This step lets the physics see the paddle at its old place, so the move below has to be
        // carried over to the body.
        World.Step();
        paddle.Node.Point = new Vector2(0, -1);
        World.StepFor(1);
        Assert.Equal(-0.4f, ball.Node.Point.Y, 0.01f);

        // The ball is already at rest on the paddle; taking the collider away must let it fall
        // again and must also report the end of the contact.
        paddle.Collider.Enabled = false;
        World.StepFor(1);
        Assert.True(ball.Node.Point.Y < -2);
        Expect("begin paddle", "end paddle");
    }

    [Fact]
    public void Forces_and_impulses_act_by_mass()
    {
        var ball = Ball(Vector2.Zero, new Body { Kind = BodyKind.Dynamic, GravityScale = 0, Mass = 2 });
        ball.AddImpulse(new Vector2(2, 0));
        ball.AddForce(new Vector2(0, 120));
        World.StepFor(1);
        // The impulse gives 2 / 2 = 1 at once. The force accelerates by 120 / 2 = 60 and acts for
        // a single step of 1/60 second, which adds 1 upwards.
        Assert.Equal(0, Vector2.Distance(Vector2.One, ball.Velocity), 0.001f);
    }

    /// <summary>
    /// Swaps the square's shape for a circle of radius 0.1 and returns the body, through which
    /// tests reach the node and the velocity.
    /// </summary>
    private Body Ball(Vector2 at, Body body)
    {
        var node = Square("ball", at);
        node.Collider.Shapes = [new CircleShape(Vector2.Zero, 0.1f)];
        node.Add(new Feeler(Journal));
        return node.Add(body);
    }

    private sealed class Feeler(List<string> journal) : Component, IContactHandler, ITriggerHandler
    {
        public void OnContactBegin(Node other) => journal.Add($"begin {other}");

        public void OnContactEnd(Node other) => journal.Add($"end {other}");

        public void OnTriggerEnter(Node other) => journal.Add($"enter {other}");

        public void OnTriggerLeave(Node other) => journal.Add($"leave {other}");
    }
}
