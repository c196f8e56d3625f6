namespace Orvanta.Game.Levels;

/// <summary>Swiped up, the crescent turns the right way up and lifts the misty road off the stones.</summary>
public sealed class Level046Crescent : Slide
{
    public required TutorialStar star;
    public required Sprite road;
    public required Level046Stone[] stones;

    public void Deactivate()
    {
        Retire(star);
        Array.ForEach(stones, stone => stone.Deactivate());
        Node.Active = false;
    }

    protected override void Start()
    {
        star.Show();
        onTopSlide.AddAction(TurnOver);
    }

    private void TurnOver()
    {
        Play(Sound.Magic);
        Sprite.FlipY = false;
        Node.Jolt(0.15f);
        road.FadeOut(0.5f);
        Array.ForEach(stones, stone => stone.Activate());
        Retire();
    }
}

/// <summary>The dirt on a stone, over one digit of the code.</summary>
public sealed class Level046Stone : Rub
{
    public void Activate() => Offer(star);

    public void Deactivate() => Retire(star);
}

/// <summary>The lock whose code lies under the dirt.</summary>
public sealed class Level046Keyboard : Keyboard
{
    public required Level046Crescent crescent;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        crescent.Deactivate();
        Sprite.FadeOut();
        Play(Sound.Combine);
        Retire();
    }
}
