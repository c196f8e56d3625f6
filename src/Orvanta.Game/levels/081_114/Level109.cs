namespace Orvanta.Game.Levels;

/// <summary>Tapped, the balloons fly off and free the cover behind them.</summary>
public sealed class Level109Baloons : TapBehaviour
{
    private const float AboveThePicture = 5.5f;

    public required TutorialStar star;
    public required Level109Hidden hidden;

    public void Deactivate() => Retire(star);

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Magic);
        hidden.Activate();
        Node.MoveY(AboveThePicture, 1);
        Deactivate();
    }
}

/// <summary>Swiped down, a cover opens its close-up and leaves its piece of the code on show.</summary>
public sealed class Level109Hidden : Slide
{
    public required TutorialStar star;
    public required Node part;
    public required Node board;

    public void Activate()
    {
        Offer(star);
        onDownSlide.AddAction(Open);
    }

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        if (Collider.Enabled)
        {
            Activate();
        }
    }

    private void Open()
    {
        if (!part.Active)
        {
            Play(Sound.Magic);
            part.Active = true;
        }

        board.Active = true;
    }
}

/// <summary>The close button of a cover's close-up.</summary>
public sealed class Level109Closer : Closer
{
    public void Deactivate() => Retire();
}

/// <summary>The lock whose code lies in pieces behind the covers.</summary>
public sealed class Level109Keyboard : Keyboard
{
    public required Level109Baloons baloons;
    public required Level109Closer[] closers;
    public required Level109Hidden[] hiddens;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        baloons.Deactivate();
        foreach (var hidden in hiddens)
        {
            hidden.Deactivate();

            // With its close button retired, an open close-up would hide the door for good.
            hidden.board.Active = false;
        }

        Array.ForEach(closers, closer => closer.Deactivate());
        Retire();
    }
}
