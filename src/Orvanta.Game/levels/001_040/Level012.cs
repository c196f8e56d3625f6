namespace Orvanta.Game.Levels;

/// <summary>The firefly lights the group of crystals that it is set down on.</summary>
public sealed class Level012FireFly : Carried
{
    private Level012Hint? last;

    protected override void Start()
    {
        star.Show();
        entity.onBeginDrag.AddAction(Lift);
        entity.WhenUsed(Land, keep: true);
    }

    private void Lift()
    {
        // Caught before it has landed, it must not light the group it was making for.
        Node.KillTweens();
        last?.SetActive(false);
    }

    private void Land()
    {
        var group = entity.usedObj!;
        Node.Move(group.Position, Motions.Beat).Then(() =>
        {
            Play(Sound.Magic);
            last = group.Get<Level012Hint>();
            last.SetActive(true);
        });
    }
}

/// <summary>The crystals of a group that answer the firefly.</summary>
public sealed class Level012Hint : Script
{
    public static readonly Color idle = Color.FromBytes(15, 217, 255, 200);

    public required Color color;
    public required Sprite[] crystals;

    /// <summary>One on each crystal, so that the lit ones can be counted without telling colours apart.</summary>
    public required Sprite[] sparks;

    public void SetActive(bool isActive)
    {
        Array.ForEach(crystals, crystal => crystal.Tint(isActive ? color : idle, Motions.Beat));
        Array.ForEach(sparks, spark => spark.Fade(isActive ? 1 : 0, Motions.Beat));
    }
}

/// <summary>The lock whose code the lit crystals tell.</summary>
public sealed class Level012Keyboard : Keyboard
{
    public required Level012FireFly firefly;
    public required Node keyboard;
    public required Level012Hint[] hints;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        firefly.Deactivate();
        Array.ForEach(hints, hint => hint.Enabled = false);
        keyboard.Active = false;
        Retire();
    }
}
