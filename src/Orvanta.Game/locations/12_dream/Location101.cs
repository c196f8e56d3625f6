namespace Orvanta.Game.Locations;

/// <summary>Lambs drift down past a door on balloons. Three of them, piled on the cushion, reach the key.</summary>
public sealed class Location101 : Location
{
    /// <summary>
    /// Far more than the cushion can bear below the key. It is one lamb wide and nothing else is solid, so a pile
    /// either grows up to the key or topples and gives its lambs back to the sky.
    /// </summary>
    private const int Flock = 12;

    /// <summary>The lambs in a pile that reaches the key.</summary>
    private const int Pile = 3;

    /// <summary>How far ahead, in seconds, the walkthrough judges a lamb's drift.</summary>
    private const float Foresight = 0.3f;

    private Level101LambController rain = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Look("key");

        // A pile may topple between the catch and the tap.
        while (rain.Enabled)
        {
            yield return Steer(TowardsTheKey, until: () => rain.IsComplete) with { Patience = 120 };
            yield return Tap(rain.key.Node.Point);
        }

        yield return Drag("key", to: "door");
    }

    protected override void Wire()
    {
        Solid("cushion", new Body { Friction = 1 });
        var sky = Background("rain");
        rain = Add(sky, new Level101LambController { key = KeyItem() }, touchable: false);
        rain.lambs = [.. Numbered("lamb", Flock).Select(Lamb)];
        Add("tapCue", new Cue { when = () => rain.Collider.Enabled });

        // No sound tells of a lamb landing on the pile, so its place in the pile's outline lights.
        foreach (var place in Numbered("filled", Pile))
        {
            var spot = Find(place).Point;
            Add(place, new Cue { when = () => rain.Enabled && rain.lambs.Any(lamb => LiesIn(lamb, spot)) });
        }

        // Nothing here answers a finger while it rains: a touch on the sky or on a lamb jolts the sign that says to
        // lean the phone. The sky's nudge lies behind the rain, which takes the tap once a lamb has caught the key.
        Add(Background("sky"), Nudge(), touchable: true).Node.LocalPosition = new Vector3(0, 0, 1.5f);
    }

    private Level101Lamb Lamb(string name)
    {
        var lamb = Stamp("lamb", Find("flock"), at: new Vector2(0, 5), name);

        // As light as a cloud, and held back by the air as much: a full lean carries a falling lamb sideways at 1.25
        // units a second within a tenth of a second, and a phone laid flat stops it within a few hundredths of a
        // unit, so that the lamb goes where the lean points and no further. It still falls at about 2 units a second.
        lamb.Add(new Body { Mass = 0.2f, GravityScale = 2.4f, Damping = 12, AngularDamping = 1, Friction = 1 });
        lamb.Add(Nudge());
        return lamb.Add(new Level101Lamb
        {
            controller = rain,
            leg1 = lamb.Child("leg1").Sprite,
            leg2 = lamb.Child("leg2").Sprite,
        });
    }

    private static bool LiesIn(Level101Lamb lamb, Vector2 spot) =>
        lamb.IsOnScene && !lamb.isFalling && MathF.Abs(lamb.Node.Point.X - spot.X) < 0.3f
        && MathF.Abs(lamb.Node.Point.Y - spot.Y) < 0.2f;

    private Nudge Nudge() => new() { sign = Find("tiltSign"), until = () => !rain.Enabled };

    private Vector2 TowardsTheKey()
    {
        if (rain.lambs.Where(lamb => lamb.IsOnScene && lamb.isFalling).MinBy(lamb => lamb.Node.Point.Y) is not { } next)
        {
            return Vector2.Zero;
        }

        var gap = rain.key.Node.Point.X - next.Node.Point.X - (next.body.Velocity.X * Foresight);
        return new Vector2(MathF.Abs(gap) < 0.05f ? 0 : MathF.Sign(gap), 0);
    }
}
