namespace Orvanta.Game.Levels;

/// <summary>The box that holds the scroll. It cracks twice under the rock, and then breaks.</summary>
public sealed class Level082Box : TapBehaviour
{
    public required TutorialStar star;
    public required Sprite crack1;
    public required Sprite crack2;
    public required Level082Scroll scroll;
    public required Picture broken;
    public Level082Rock rock = null!;

    private byte count;

    public void Hit()
    {
        Shudder(Sound.AxeHit);
        switch (++count)
        {
            case 1:
                crack1.FadeIn();
                break;
            case 2:
                crack2.FadeIn();
                break;
            case 3:
                Break();
                break;
        }
    }

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition) => Shudder(Sound.Drop);

    private void Shudder(string sound)
    {
        Play(sound);
        Node.KillTweens(complete: true);
        Node.Jolt();
    }

    private void Break()
    {
        Sprite.Picture = broken;
        crack1.KillTweens();
        crack2.KillTweens();
        crack1.Alpha = crack2.Alpha = 0;
        scroll.Activate();
        rock.Deactivate();
        Deactivate();
    }
}

/// <summary>A ballast stone, which falls wherever it is let go.</summary>
public sealed class Level082Rock : FreeDrag
{
    private const float BoxTop = -0.25f;
    private const float Fall = 2;

    public required TutorialStar star;
    public required Level082Box box;

    private Vector3 pos;

    private bool IsHighAboveBox => Node.Point is { Y: > 1.5f, X: > -0.5f and < 0.2f };

    public void Deactivate()
    {
        Retire(star);
        Node.Active = false;
    }

    protected override void Start()
    {
        star.Show();
        pos = Node.Position;
        onEndDrag.AddAction(() => Run(Drop()));
    }

    private IEnumerable<Wait> Drop()
    {
        var hits = IsHighAboveBox;
        yield return Node.MoveY(hits ? BoxTop : Node.Point.Y - Fall, Motions.Beat);
        if (hits)
        {
            box.Hit();
        }

        Node.Move(pos, Motions.Beat).Then(() => Play(Sound.Drop));
    }
}

/// <summary>A thing that flies up into a close-up, and lands with a thud when that is closed.</summary>
public abstract class Level082Clue : FlyingClue
{
    public void Show()
    {
        FlyBack();
        Delay(Motions.Beat, () => Play(Sound.Drop));
    }
}

/// <summary>The rolled-up scroll in the box.</summary>
public sealed class Level082Scroll : Level082Clue
{
    public Level082Hint hint = null!;

    protected override Node CloseUp => hint.Node.Parent!;

    protected override float Gap => 0.02f;

    public void Activate()
    {
        Node.Jolt();
        Offer(star);
        startPos = Node.Position;
    }

    public void Deactivate()
    {
        Retire(star);
        hint.Deactivate();
    }

    /// <summary>Its star waits until the box is broken.</summary>
    protected override void Start()
    {
    }
}

/// <summary>The open scroll, which tells the time to set.</summary>
public sealed class Level082Hint : TapBehaviour
{
    public required Level082Scroll scroll;

    public void Show() => Node.Parent!.Active = true;

    public void Deactivate() => Retire();

    protected override void OnTap(Vector2 tapPosition)
    {
        Node.Parent!.Active = false;
        scroll.Show();
    }
}

/// <summary>The clock as it hangs on the wall.</summary>
public sealed class Level082SmallClock : Level082Clue
{
    public Level082Clock clock = null!;

    protected override Node CloseUp => clock.Node.Parent!;

    public void Deactivate()
    {
        Retire(star);
        Node.Position = startPos;
    }
}

/// <summary>The clock's close-up. The right time lets the compass down, and pulling that moves the guard.</summary>
public sealed class Level082Clock : TapBehaviour
{
    private const float CompasOut = -2;

    public required Level082SmallClock clock;
    public required LocationController controller;
    public required Level082Box box;
    public required Level082Rock rock;
    public required Level082Scroll scroll;
    public required Node handDown;
    public required Node handUp;
    public Level082Arrow minArrow = null!;
    public Level082Arrow hourArrow = null!;
    public Level082Compas compas = null!;

    public void Show() => Node.Parent!.Active = true;

    public void Check()
    {
        if (!minArrow.IsCorrect || !hourArrow.IsCorrect)
        {
            return;
        }

        Play(Sound.Combine);
        minArrow.Deactivate();
        hourArrow.Deactivate();
        box.Deactivate();
        rock.Deactivate();
        scroll.Deactivate();
        compas.Node.MoveLocalY(CompasOut, Motions.Beat).Then(compas.Activate);
    }

    public void Complete()
    {
        Collider.Enabled = false;
        Solved(Close, delay: 1);
    }

    public void Close()
    {
        Node.Parent!.Active = false;
        (handDown.Active, handUp.Active) = (false, true);
        controller.CompleteLevel(true);
        clock.Deactivate();
        Enabled = false;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Node.Parent!.Active = false;
        clock.Show();
    }
}

/// <summary>A hand of the clock, which snaps to the nearest numeral when it is let go.</summary>
public sealed class Level082Arrow : RotaryDrag, IDragEndHandler
{
    public const float Numeral = 30;

    public required Level082Clock clock;
    public required float correctAngle;

    /// <summary>The same hand of the clock on the wall.</summary>
    public required Node miniature;

    public bool IsCorrect => MathF.Abs(Geometry.Turn(Node.Rotation, correctAngle)) < Numeral / 2;

    protected override bool AnswersEveryPress => true;

    public void OnDragEnd(PointerEvent pointer)
    {
        var clockwise = Geometry.Normalize(-Node.Rotation);
        Node.Rotation = -Numeral * MathF.Round(clockwise / Numeral, MidpointRounding.AwayFromZero);
        miniature.Rotation = Node.Rotation;
        clock.Check();
    }

    public void Deactivate() => Retire();

    protected override void Start() => passedAngle = -Node.Rotation;
}

/// <summary>The compass on the clock's chain, to be pulled down.</summary>
public sealed class Level082Compas : Slide
{
    private const float Pulled = -3.6f;

    public required TutorialStar star;
    public required Level082Clock clock;

    public void Activate()
    {
        Offer(star);
        onDownSlide.AddAction(Pull);
    }

    private void Pull()
    {
        Collider.Enabled = false;
        Play(Sound.Drop);
        Node.MoveLocalY(Pulled, 0.5f).Then(() =>
        {
            Retire(star);
            clock.Complete();
        });
    }
}
