namespace Orvanta.Game.Levels;

/// <summary>Slides along its shelf as the phone tilts, and can be reached only between the gratings.</summary>
public abstract class Level030Sliding : Script
{
    private const float Lean = 0.4f;
    private const float speed = 0.05f;
    private const float posEdge = 1.85f;
    private const float visibleDistance = 1.2f;

    /// <summary>While set, it is off the shelf and does not slide.</summary>
    protected bool isCatched;

    protected Vector3 pos;

    /// <summary>Whether it is between the gratings, with its collider on.</summary>
    private bool isOn => MathF.Abs(pos.X) <= visibleDistance;

    protected override void Start() => pos = Node.Position;

    protected override void PhysicsStep()
    {
        if (isCatched)
        {
            return;
        }

        var tilt = World.Input.Acceleration.X;
        if (MathF.Abs(tilt) >= Lean)
        {
            pos.X = Math.Clamp(pos.X + MathF.CopySign(speed, tilt), -posEdge, posEdge);
        }

        Node.Position = pos;
        Collider.Enabled = isOn;
    }
}

/// <summary>The matches that light the lamp.</summary>
public sealed class Level030Matchbox : Level030Sliding
{
    public required TutorialStar star;
    public required Level030Lamp lamp;
    public required Entity entity;

    protected override void Start()
    {
        base.Start();
        star.Show();
        entity.onBeginDrag.AddAction(() => (isCatched, entity.startPosition) = (true, pos));
        entity.onReset.AddAction(() => isCatched = false);
        entity.WhenUsed(Strike, reach: 1);
    }

    private void Strike()
    {
        Play(Sound.Fire);
        lamp.Activate();
    }
}

/// <summary>Slides the hidden coin for as long as it is still to be found.</summary>
public sealed class Level030Coin : Level030Sliding, IClickHandler
{
    public required Coin coin;

    /// <summary>Once tapped, the coin is neither pulled back to its shelf nor made touchable again.</summary>
    public void OnClick(PointerEvent pointer) => isCatched = true;

    protected override void Start()
    {
        base.Start();
        isCatched = !Coin.IsUncollected;
        coin.ShowCoin();
    }
}

/// <summary>Once lit, the lamp can be carried about, and shows the key the more the nearer it comes.</summary>
public sealed class Level030Lamp : FreeDrag
{
    /// <summary>The key begins to show at the first distance, and is fully lit at the second.</summary>
    private const float minDistance = 1.5f, maxDistance = 0.5f;

    public required TutorialStar star;
    public required Level030Key key;
    public required Picture active;

    /// <summary>The lamp on its hook, where it stays once it has done its work.</summary>
    public required Node hung;

    public bool IsVisible { get; private set; }

    public void Activate()
    {
        Offer(star);
        Sprite.Picture = active;
        onDrag.AddAction(Shine);
    }

    public void Deactivate()
    {
        Retire();
        Node.Active = false;
        hung.Active = true;
    }

    private void Shine()
    {
        if (!key.IsPulled)
        {
            var light = (minDistance - Node.DistanceTo(key.Node)) / (minDistance - maxDistance);
            IsVisible = light > 0;
            key.Sprite.Color = Color.White with { A = MathF.Max(light, 0) };
        }
    }
}

/// <summary>The boat hook that pulls the key down, if there is light to see it by.</summary>
public sealed class Level030Hook : Carried
{
    private static readonly Vector3 KeyLanding = new(0, -1.8f, -0.03f);

    public required Level030Key key;
    public required Level030Lamp lamp;

    protected override void Start()
    {
        star.Show();
        entity.WhenUsed(Reach, reach: 1, keep: true);
    }

    private void Reach()
    {
        if (!lamp.IsVisible)
        {
            entity.ReturnHome();
            return;
        }

        Collider.Enabled = false;
        lamp.Deactivate();
        Node.Rotate(90, Motions.Beat);
        Node.Move(key.Node.Position, Motions.Beat).Then(Pull);
    }

    private void Pull()
    {
        Play(Sound.Magic);
        key.Node.Move(KeyLanding, Motions.Beat).Then(key.Activate);
        Node.Active = false;
        Enabled = false;
    }
}

/// <summary>The key that hangs in the dark under the deck beams.</summary>
public sealed class Level030Key : OwnKey
{
    public required Node @lock;
    public required Node door;

    public bool IsPulled { get; private set; }

    public override void Activate()
    {
        IsPulled = true;
        Arm(fadeIn: true, restsHere: true);
    }

    protected override void Finish()
    {
        controller.CompleteAfterLockDrop(@lock);
        door.Jolt().After(Motions.Beat);
    }
}
