namespace Orvanta.Game.Locations;

/// <summary>The seals' pavilion, where a drum on wheels bats a ball at the glass rings overhead.</summary>
public sealed class Location111 : Location
{
    private const int Rings = 7;

    /// <summary>Where the ball's middle is when it meets a side wall, and when it meets the podium.</summary>
    private const float WallX = 2.13f;
    private const float BounceY = -2.5f;

    /// <summary>Where on the podium the walkthrough may take the ball, from its middle.</summary>
    private static readonly float[] Offsets = [0, -0.2f, 0.2f, -0.4f, 0.4f, -0.6f, 0.6f];

    private Level111RingController game = null!;

    private Level111Podium Podium => game.podium;

    public override IEnumerable<Step> Walkthrough()
    {
        while (game.Enabled)
        {
            yield return Tap(Podium) with { Beat = 0 };
            yield return Steer(() => KeyTowards(BestPlace()), until: () => Podium.isHolded || !game.Enabled) with
            {
                Patience = 90,
            };
        }
    }

    protected override void Wire()
    {
        game = Node.Add(new Level111RingController { controller = Controller });
        game.podium = Add("podium", new Level111Podium
        {
            star = Star("podium"),
            ball = Solid("ball", new Body { Bounce = 1, Friction = 0, GravityScale = 0, FixedRotation = true }),
            shadow = SpriteOf("ballShadow"),
            controller = game,
        });
        game.ball = Add("ball", new Level111Ball { podium = Podium });
        game.rings = AddAll("ring", Rings, Ring);
        Solid("podium").Node.Tag = Level111Podium.Tag;
        Solid("floor", new Body { IsTrigger = true });
        Array.ForEach(Numbered("wall", 3), name => Solid(name));
    }

    /// <summary>Where a straight flight crosses a height, bouncing off the side walls on its way.</summary>
    private static (float X, Vector2 Velocity) Crossing(Vector2 from, Vector2 velocity, float y)
    {
        var x = from.X + (velocity.X * (y - from.Y) / velocity.Y);
        var bounces = MathF.Round(x / (2 * WallX));
        var side = bounces % 2 == 0 ? 1 : -1;
        return (side * (x - (bounces * 2 * WallX)), velocity with { X = side * velocity.X });
    }

    private Level111Ring Ring(string name, int index)
    {
        Solid(name).Node.Tag = Level111Ring.Tag;
        return new Level111Ring { controller = game, broken = Picture("shards"), full = Picture("glass") };
    }

    /// <summary>Under the falling ball, and as far off its middle as sends it closest to a whole ring.</summary>
    private float BestPlace()
    {
        var ball = Podium.ball;
        if (ball.Velocity.Y >= 0)
        {
            return ball.Node.Point.X / 2;
        }

        var (x, arrival) = Crossing(ball.Node.Point, ball.Velocity, BounceY);
        return x - Offsets.MinBy(offset => NearestMiss(x, new Vector2(arrival.X + offset, -arrival.Y)));
    }

    private float NearestMiss(float fromX, Vector2 velocity) => game.rings
        .Where(ring => ring.Collider.Enabled)
        .Select(ring => ring.Node.Point)
        .Min(ring => MathF.Abs(Crossing(new Vector2(fromX, BounceY), velocity, ring.Y).X - ring.X));

    /// <summary>The key is let go early, since the podium rolls on while the phone levels out.</summary>
    private Vector2 KeyTowards(float x)
    {
        var lean = World.Input.Lean.X;
        var rollOn = 1.2f * MathF.Sign(lean) * MathF.Max(0, MathF.Abs(lean) - Podium.sensitivity);
        var gap = x - Podium.Node.Point.X - rollOn;
        return new Vector2(MathF.Abs(gap) > Level111Podium.step ? MathF.Sign(gap) : 0, 0);
    }
}
