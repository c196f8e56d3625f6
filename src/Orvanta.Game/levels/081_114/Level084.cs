namespace Orvanta.Game.Levels;

/// <summary>The soap, which lathers the water in the barrel.</summary>
public sealed class Level084Soap : Script
{
    public required TutorialStar star;
    public required Level084Barrel barrel;
    public required Entity entity;

    protected override void Start()
    {
        star.Show();
        entity.minDistanceToUse = 1;
        entity.onUse.AddAction(Lather);
    }

    private void Lather()
    {
        Play(Sound.Water);
        barrel.Combine();
    }
}

/// <summary>Once soapy, the barrel tips over on a tap and makes the floor slippery.</summary>
public sealed class Level084Barrel : TapBehaviour
{
    private const float TippedX = 0.75f;

    public required TutorialStar star;
    public required Sprite shadow;
    public required Sprite soap;
    public required Sprite water;
    public required Sprite floorWater;
    public required Level084Toolbox toolbox;

    public void Combine()
    {
        Collider.Enabled = true;
        soap.FadeIn();
    }

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        Run(TipOver());
    }

    private IEnumerable<Wait> TipOver()
    {
        yield return Wait.All(Node.Jolt(), Node.ShakePosition(Motions.Beat, 0.1f));
        yield return Wait.All(Node.MoveX(TippedX, Motions.Beat), Node.Rotate(90, Motions.Beat));
        Play(Sound.Water);
        Array.ForEach([shadow, soap, water, Sprite], sprite => sprite.FadeOut());
        floorWater.FadeIn();
        toolbox.Activate();
    }
}

/// <summary>On the wet floor a tilt slides the toolbox into a post, which knocks its lid off.</summary>
public sealed class Level084Toolbox : TiltBehaviours
{
    private const float PostX = -0.4f;

    public required TutorialStar stairStar;
    public required TutorialStar coverStar;
    public required Level084Screwdriver screwdriver;
    public required Entity hamer;
    public required Node lid;

    public void Activate()
    {
        active = true;
        onComplete.AddAction(Slip);
    }

    protected override void Start() => active = false;

    private void Slip()
    {
        stairStar.Show();
        coverStar.Show();
        Play(Sound.OpeningShutters);
        Node.MoveX(PostX, Motions.Beat).Then(Open);
        Enabled = false;
    }

    private void Open()
    {
        lid.DropAway();
        hamer.startPosition = hamer.Node.Position;
        hamer.Collider.Enabled = true;
        screwdriver.Activate();
    }
}

/// <summary>Marks the hammer; all that it does is its entity's and the stair's.</summary>
public sealed class Level084Hammer : Script;

/// <summary>The stair nailed across the cover: the hammer knocks it askew, and a tap brings it down.</summary>
public sealed class Level084Stair : TapBehaviour
{
    private const float Askew = 30;

    public required TutorialStar star;
    public required TutorialStar hammerStar;
    public required Entity hammer;
    public required Level084Screwdriver screwdriver;

    protected override void Start()
    {
        hammerStar.Show();
        hammer.minDistanceToUse = 1;
        hammer.onUse.AddAction(Loosen);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.WoodCreak);
        Node.DropAway();
        screwdriver.Activate();
    }

    private void Loosen()
    {
        Play(Sound.WoodDrop);
        Node.Rotate(Askew, Motions.Beat);
        Collider.Enabled = true;
    }
}

/// <summary>The screwdriver, good for one use.</summary>
public sealed class Level084Screwdriver : Script
{
    public required TutorialStar star;
    public required Level084Cover cover;
    public required Entity entity;

    /// <summary>Called when the toolbox opens and when the stair falls; each call is worth a pair of nails.</summary>
    public void Activate()
    {
        entity.onUse.AddAction(cover.RemoveNails);
        if (entity.onUse.GetCount() < Level084Cover.Pairs)
        {
            Offer(star);
            entity.startPosition = Node.Position;
            entity.minDistanceToUse = 1.5f;
        }
        else
        {
            // Until now the stair was in the way, and the screwdriver went back unused.
            entity.objects = [cover.Node];
        }
    }
}

/// <summary>The plate that is screwed over the key.</summary>
public sealed class Level084Cover : TapBehaviour
{
    public const int Pairs = 2;

    public required TutorialStar star;
    public required Level084Key key;
    public required Coin coin;
    public required Sprite[] nails;

    private byte count;

    public void RemoveNails()
    {
        Play(Sound.Drop);
        Unscrew(nails[2 * count], delay: 0);
        Unscrew(nails[(2 * count) + 1], delay: 0.3f);
        count++;
    }

    protected override void Start() => coin.ShowCoin();

    protected override void OnTap(Vector2 tapPosition)
    {
        if (count < Pairs)
        {
            Play(Sound.Error);
            Node.KillTweens(complete: true);
            Node.Jolt(0.05f);
            return;
        }

        Retire(star);
        Node.DropAway();
        key.Activate();
    }

    private static void Unscrew(Sprite nail, float delay)
    {
        nail.Node.RotateBy(720, 0.5f).After(delay);
        nail.FadeOut(0.5f).Eased(Ease.Linear).After(delay + 0.2f);
    }
}

/// <summary>The key behind the cover.</summary>
public sealed class Level084Key : OwnKey
{
    public required Node door;

    public override void Activate() => Arm(fadeIn: true, restsHere: true);

    protected override void Finish() => controller.CompleteAfterShake(door, 0.15f);
}
