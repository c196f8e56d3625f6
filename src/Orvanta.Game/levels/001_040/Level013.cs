namespace Orvanta.Game.Levels;

/// <summary>Tapped, the backpack gives out the pick and the helmet.</summary>
public sealed class Level013Bagpack : TapBehaviour
{
    public required TutorialStar star, rocksStar, crystalStar, flourStar;
    public required Coin coin;
    public required Level013Helmet helmet;
    public required Level013Pick pick;

    protected override void Start()
    {
        star.Show();
        coin.ShowCoin();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        helmet.Show();
        pick.Show();
        rocksStar.Show();
        crystalStar.Show();
        flourStar.Show();
        Retire(star);
    }
}

/// <summary>Something out of the backpack, which is not used up.</summary>
public abstract class Level013Tool : ReusableTool
{
    public void Show()
    {
        Arm();
        Collider.Enabled = true;
        Sprite.FadeIn();
        Node.Jolt(0.2f);
    }
}

/// <summary>The pick, which is gone once there is nothing left to break.</summary>
public sealed class Level013Pick : Level013Tool
{
    public required Level013Stones rocks;
    public required Level013Crystal crystal;
    public required Level013FlourCrack flour;

    protected override void UseOn(Node target)
    {
        target.Get<Level013Breakable>().Hit();
        if (rocks.IsComplete && crystal.IsComplete && flour.IsComplete)
        {
            Node.Active = false;
            Deactivate();
        }
        else
        {
            entity.ReturnHome();
        }
    }
}

/// <summary>Something that gives way after a few blows of the pick.</summary>
public abstract class Level013Breakable : Script
{
    public required TutorialStar star;

    public virtual int Blows => 4;

    public bool IsComplete => count == Blows;

    public byte count { get; private set; }

    protected float Damage => (float)count / Blows;

    public void Hit()
    {
        if (IsComplete)
        {
            return;
        }

        count++;
        Play(Sound.Iron);
        ShowDamage();
        if (IsComplete)
        {
            Retire(star);
        }
    }

    protected abstract void ShowDamage();
}

/// <summary>A heap that loses a rock at each blow.</summary>
public sealed class Level013Stones : Level013Breakable
{
    public required Sprite[] rocks;

    public override int Blows => rocks.Length;

    protected override void ShowDamage() => rocks[count - 1].Node.DropAway(0.5f);
}

/// <summary>The crystal that has grown around the clock.</summary>
public sealed class Level013Crystal : Level013Breakable
{
    public required Sprite crack;
    public required Level013Clock clock;

    protected override void ShowDamage()
    {
        crack.Fade(Damage, Motions.Beat);
        Node.Jolt(0.2f);
        if (IsComplete)
        {
            Play(Sound.Iron);
            Sprite.FadeOut();
            crack.FadeOut();
            clock.Show();
        }
    }
}

/// <summary>The crack in the floor, with a spring under it.</summary>
public sealed class Level013FlourCrack : Level013Breakable
{
    /// <summary>It spouts only once the crack will take the helmet.</summary>
    public required Sprite spring;

    protected override void ShowDamage()
    {
        Sprite.Fade(Damage, Motions.Beat);
        Node.Jolt(0.2f);
        if (IsComplete)
        {
            spring.FadeIn();
        }
    }
}

/// <summary>Set on the open crack, the helmet fills with water.</summary>
public sealed class Level013Helmet : Level013Tool
{
    /// <summary>The helmet upside down.</summary>
    public required Picture helmet;

    public required Sprite water;

    public bool IsPlaced { get; private set; }

    protected override void UseOn(Node target)
    {
        if (!target.Sprite.Color.Matches(Color.White))
        {
            entity.ReturnHome();
            return;
        }

        Retire(star);
        Sprite.Picture = helmet;
        Node.Move(target.Position, Motions.Beat);
        Play(Sound.Drop);
        water.FadeIn(2).Eased(Ease.Linear);
        IsPlaced = true;
    }
}

/// <summary>The pocket watch, whose close-up shows what the crank is for.</summary>
public sealed class Level013Clock : TapBehaviour
{
    public required TutorialStar star;
    public required Node clock;

    public void Show()
    {
        Sprite.FadeIn();

        // Freed only after the flower has bloomed, it has nothing left to tell.
        if (Enabled)
        {
            Offer(star);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        star.Complete();
        clock.Active = true;
    }
}

/// <summary>The button that closes the watch's close-up.</summary>
public sealed class Level013ClockCloser : Closer;

/// <summary>The crank that winds time on. Once there is water, six turns bring the flower into bloom.</summary>
public sealed class Level013Arrow : RotaryDrag
{
    public const float required = 6 * 360;

    private const float MinuteHandRatio = 12;

    public required TutorialStar star;
    public required Node arrow;
    public required Picture flower;
    public required Sprite blossom;
    public required Level013Helmet helmet;
    public required Level013Key key;

    /// <summary>The padlock and its water tag, which hold the crank until the helmet is full.</summary>
    public required Node strap;

    /// <summary>The thirsty sprout that the tag asks water for, stirred by a press on the padlocked crank.</summary>
    public required Node sprout;

    /// <summary>The turns made so far.</summary>
    public float Turns => passedAngle / 360;

    /// <summary>How many presses it has had while still padlocked.</summary>
    public int Refused { get; private set; }

    protected override void Start() => star.Show();

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (!helmet.IsPlaced && !isComplete)
        {
            Refused++;
            strap.ShakeRotation(Motions.Beat, 6);
            sprout.Jolt(0.25f);
        }
    }

    protected override bool Accepts(float change) => helmet.IsPlaced && change <= 0;

    protected override void OnTurn()
    {
        var growth = passedAngle / required;
        blossom.Alpha = growth;
        blossom.Node.Scale = blossom.Node.Scale with { Y = growth };
        arrow.Rotation = -MinuteHandRatio * passedAngle;
        if (Turns >= required / 360)
        {
            Retire(star);
            Play(Sound.Combine);
            blossom.Picture = flower;
            blossom.Node.Jolt(0.2f);
            key.Activate();
        }
    }
}

/// <summary>
/// The lamps round the crank's dial, one a turn, so that the turns can be counted. A lamp glows faintly while its turn
/// is under way and lights up with a jolt once the turn is whole.
/// </summary>
public sealed class Level013Turns : Script
{
    private const float Glimmer = 0.5f;

    public required Level013Arrow crank;
    public required Node[] lamps;

    private int lit;

    protected override void Update()
    {
        for (var i = 0; i < lamps.Length; i++)
        {
            var turn = Math.Clamp(crank.Turns - i, 0, 1);
            lamps[i].Opacity = turn < 1 ? Glimmer * turn : 1;
        }

        for (; lit < lamps.Length && lamps[lit].Opacity == 1; lit++)
        {
            lamps[lit].Jolt(0.4f);
        }
    }
}

/// <summary>The key in the heart of the flower.</summary>
public sealed class Level013Key : OwnKey
{
    public required Level013Stones rocks;
    public required Level013Pick pick;
    public required Level013Clock clock;
    public required Node door;

    public override void Activate()
    {
        clock.Retire(clock.star);
        Arm(fadeIn: true);
    }

    protected override void Finish()
    {
        pick.Deactivate();
        rocks.Enabled = false;
        door.Jolt(0.2f);
        base.Finish();
    }
}
