namespace Orvanta.Game.Levels;

/// <summary>A lever that turns one notch clockwise at each tap.</summary>
public sealed class Level068Lever : StarredTap
{
    public const int Positions = 6;

    public required Level068Mechanism mechanism;

    public int Current { get; private set; }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Lever);
        Current = (Current + 1) % Positions;
        Node.KillTweens(complete: true);
        Node.RotateBy(-360f / Positions, Motions.Beat);
        mechanism.Check();
    }
}

/// <summary>Opens the board of levers, and lifts the rocks when they all stand right.</summary>
public sealed class Level068Mechanism : StarredTap
{
    public required Node board;
    public required Collider boardCloser;

    /// <summary>The right position of each lever.</summary>
    public required int[] correct;

    public Level068Rock[] rocks = [];
    public Level068Lever[] levers = [];

    public void Check()
    {
        if (!levers.Select(lever => lever.Current).SequenceEqual(correct))
        {
            return;
        }

        Array.ForEach(levers, lever => lever.Retire(lever.star));
        boardCloser.Enabled = false;
        Play(Sound.Complete);
        Retire(star);
        Delay(0.5f, Complete);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        board.Active = true;
    }

    private void Complete()
    {
        board.Active = false;
        Array.ForEach(rocks, rock => rock.MoveUp());
    }
}

/// <summary>Closes the board of levers.</summary>
public sealed class Level068MechanismCloser : Closer;

/// <summary>A rock that shows its number when tapped, and later floats up off a stone piece.</summary>
public sealed class Level068Rock : StarredTap
{
    private const float Rise = 1.3f;
    private const float SwayAngle = 15;

    public required Level068RockNumbers board;
    public required Node glow;
    public required Level068DecorRock rock;

    public void MoveUp()
    {
        // A number left open would stay behind and cover the piece.
        board.Hide();
        Collider.Enabled = false;
        star.Complete();
        Node.MoveY(Node.Point.Y + Rise, Motions.Beat);
        glow.Sprite.FadeIn();
        glow.ScaleY(1, Motions.Beat).Then(() =>
        {
            rock.Activate();
            Node.Rotate(SwayAngle, 0.5f).After(World.Cosmetics.Between(0, 0.3f)).Then(Sway);
        });
    }

    public override void Deactivate()
    {
        Node.KillTweens();
        glow.Sprite.FadeOut();
        Sprite.FadeOut();
        Enabled = false;
    }

    protected override void OnTap(Vector2 tapPosition) => board.Show(Node);

    private void Sway() => Node.Rotate(-SwayAngle, 1).Eased(Ease.Linear).Yoyo();
}

/// <summary>The other side of a rock, shown in its place until it is tapped.</summary>
public sealed class Level068RockNumbers : TapBehaviour
{
    private Node? opened;

    public void Show(Node rock)
    {
        opened = rock;
        Play(Sound.Drop);
        Node.Active = true;
        rock.Active = false;
    }

    public void Hide()
    {
        opened?.Active = true;
        Node.Active = false;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Hide();
    }
}

/// <summary>A stone piece that fits any free slot. The last one opens the door.</summary>
public sealed class Level068DecorRock : Carried
{
    public required Node door;
    public required LocationController controller;
    public required Level068Mechanism mechanism;
    public required Entity[] decors;

    private Level068Rock[] rocks => mechanism.rocks;

    public void Activate()
    {
        Offer(star);
        entity.WhenUsed(() => Fit(entity.usedObj!), keep: true);
    }

    private void Fit(Node slot)
    {
        Play(Sound.Magic);
        Node.Move(slot.Position, Motions.Beat);
        Node.Rotate(slot.Rotation, Motions.Beat);
        Deactivate();
        Array.ForEach(decors, piece => piece.objects.Remove(slot));
        if (entity.objects.Count == 0)
        {
            controller.Unlock(door);
            Array.ForEach(rocks, rock => rock.Deactivate());
        }
    }
}
