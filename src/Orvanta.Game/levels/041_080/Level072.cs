namespace Orvanta.Game.Levels;

/// <summary>A gem in the row over the door.</summary>
public sealed class Level072Gem : SwapItem
{
    public required Level072GemController controller;

    public bool IsActive => Collider.Enabled;

    public void Activate() => Offer(star, fadeIn: true);

    protected override void Start()
    {
        if (IsActive)
        {
            star.Show();
        }

        base.Start();
    }

    protected override void OnSwapped() => controller.Check();
}

/// <summary>A gem lost in the room. Tapped, it appears in the row.</summary>
public sealed class Level072HiddenGem : StarredTap
{
    public required Level072Gem gem;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Sprite.FadeOut();
        gem.Activate();
        Retire(star);
    }
}

/// <summary>Lets the key drop when every gem is in its own place.</summary>
public sealed class Level072GemController : Script
{
    public required Level072Key key;
    public Level072Gem[] symbols = [];

    public void Check()
    {
        if (Enabled && symbols.All(gem => gem.IsCorrect))
        {
            Enabled = false;
            Array.ForEach(symbols, gem => gem.Deactivate());
            Solved(Complete);
        }
    }

    private void Complete() => key.Activate();
}

/// <summary>The key that drops to the floor, and can be taken once it has landed.</summary>
public sealed class Level072Key : OwnKey
{
    private const float FloorY = -2.5f;

    public required Node door;

    public override void Activate()
    {
        Arm(fadeIn: true);
        entity.IsFreeze = true;
        Node.MoveY(FloorY, Motions.Beat).Then(() =>
        {
            Play(Sound.Drop);
            entity.startPosition = Node.Position;
            entity.IsFreeze = false;
        });
    }

    protected override void Finish()
    {
        door.Jolt(0.15f);
        base.Finish();
    }
}
