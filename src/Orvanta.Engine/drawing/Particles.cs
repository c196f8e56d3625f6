namespace Orvanta.Engine;

/// <summary>While it plays, sheds small pictures that drift, swell and fade, as children of its object.</summary>
public sealed class Particles : Component
{
    private Routine? emitting;

    public required Picture Picture { get; init; }

    /// <summary>Where particles appear, in the object's coordinates.</summary>
    public Rect Area { get; init; }

    public float PerSecond { get; init; } = 6;

    public float Lifetime { get; init; } = 1.5f;

    /// <summary>How far a particle travels in its life.</summary>
    public Vector2 Drift { get; init; } = new(0, 0.5f);

    /// <summary>How far it may stray from that course.</summary>
    public float Spread { get; init; } = 0.2f;

    public bool IsPlaying => emitting is { IsRunning: true };

    public void Play()
    {
        if (!IsPlaying)
        {
            emitting = Run(Emit());
        }
    }

    /// <summary>Sheds no more; those in the air live out their time.</summary>
    public void Stop() => emitting?.Stop();

    public void Burst(int count)
    {
        var dice = World.Cosmetics;
        for (var i = 0; i < count; i++)
        {
            var particle = Node.AddChild("particle");
            particle.LocalPoint = new Vector2(
                dice.Between(Area.Min.X, Area.Max.X),
                dice.Between(Area.Min.Y, Area.Max.Y));
            particle.Scale = new Vector2(dice.Between(0.6f, 1.2f));
            particle.Show(new Sprite { Picture = Picture, Alpha = 0 })
                .Fade(1, Lifetime / 2)
                .Yoyo(2)
                .Then(particle.Destroy);
            var stray = Geometry.Heading(dice.Between(0, 360)) * dice.Between(0, Spread);
            particle.MoveLocal(particle.LocalPoint + Drift + stray, Lifetime);
        }
    }

    private IEnumerable<Wait> Emit()
    {
        while (true)
        {
            Burst(1);
            yield return Wait.Seconds(1 / PerSecond);
        }
    }
}
