namespace Orvanta.Game.Levels;

/// <summary>The ornament that hides the coin.</summary>
public sealed class Level100Decor : TapBehaviour
{
    public required Coin coin;

    protected override void OnTap(Vector2 tapPosition)
    {
        Node.MoveY(-1.7f, Motions.Beat);
        Sprite.FadeOut();
        coin.ShowCoin();
        Play(Sound.Drop);
        Retire();
    }
}

/// <summary>The moon turns as the phone leans, and its shade swings down over the marks.</summary>
public sealed class Level100Moon : Script
{
    public const float FullTurn = -40;

    private const float speed = 0.2f;
    private const float Lean = 0.4f;

    public required Node shade;

    public bool isActive { get; private set; } = true;

    public float angle { get; private set; }

    public void Deactivate() => isActive = Enabled = false;

    protected override void Update()
    {
        var lean = World.Input.Acceleration.X;
        angle = Math.Clamp(angle + (lean <= -Lean ? speed : lean >= Lean ? -speed : 0), FullTurn, 0);
        var share = angle / FullTurn;
        Node.Rotation = angle;
        shade.Rotation = (1.5f * angle) + 60;
        shade.Scale = new Vector2(0.3f + (0.7f * share), 0.5f - (0.1f * share));
    }
}

/// <summary>A stone that belongs on one slot, or on none.</summary>
public sealed class Level100Stone : Script
{
    private static readonly Vector3 StarInHand = new(-0.02f, 0, -0.01f);

    public required TutorialStar star;
    public required Level100StoneController controller;
    public required Node? correct;

    private Entity entity = null!;
    private Vector3 starStartPos;

    public Node? current { get; private set; }

    public bool IsCorrect => current == correct;

    public void Deactivate()
    {
        entity.Enabled = false;
        Retire(star);
    }

    protected override void Start()
    {
        starStartPos = star.Node.LocalPosition;
        star.Show();
        entity = Node.Get<Entity>();
        entity.minDistanceToUse = 0.13f;
        entity.IsDestroy = false;
        entity.onBeginDrag.AddAction(Lift);
        entity.onReset.AddAction(LeaveSlot);
        entity.onUse.AddAction(Place);
    }

    /// <summary>A stone in the hand is on no slot, so the puzzle cannot come right while it hangs in the air.</summary>
    private void Lift()
    {
        Node.KillTweens();
        current = null;
        star.Node.LocalPosition = StarInHand;
    }

    private void LeaveSlot()
    {
        current = null;
        star.Node.LocalPosition = starStartPos;
    }

    private void Place()
    {
        var slot = entity.usedObj!;
        Array.Find(controller.stones, stone => stone.current == slot)?.PushOut();
        Node.Move(slot.Position, Motions.Beat).Then(controller.Check);
        current = slot;
        Play(Sound.Drop);
    }

    private void PushOut()
    {
        LeaveSlot();
        entity.ReturnHome();
        Sprite.Picture = entity.spriteOnReset;
    }
}

/// <summary>Opens the door when every stone is where it belongs.</summary>
public sealed class Level100StoneController : Script
{
    public required LocationController controller;
    public required Level100Moon moon;
    public required Sprite[] correct;
    public Level100Stone[] stones = [];

    public void Check()
    {
        // Two stones may still be settling, and only the first to land ends the level.
        if (moon.isActive && stones.All(stone => stone.IsCorrect))
        {
            Array.ForEach(stones, stone => stone.Deactivate());
            moon.Deactivate();
            Solved(Complete);
        }
    }

    private void Complete()
    {
        Array.ForEach(correct, mark => mark.FadeOut(0.5f).After(1));
        controller.CompleteLevel(true);
        Play(Sound.Unlock);
        Enabled = false;
    }
}
