namespace Orvanta.Game.Levels;

/// <summary>Tapped, the rod goes to its rest on the jetty and lets out its line.</summary>
public sealed class Level059Pole : StarredTap
{
    public required Sprite hook;

    public bool IsPlaced { get; private set; }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        Node.Move(new Vector3(0.88f, 0.03f, -0.04f), Motions.Beat).Then(() =>
        {
            hook.FadeIn();
            hook.Node.Jolt(0.15f);
            IsPlaced = true;
        });
    }
}

/// <summary>Tipped over, the bucket leaves the magnet and the hidden coin.</summary>
public sealed class Level059Bucket : StarredTap
{
    public required Coin coin;
    public required Level059Magnet magnet;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        Node.Move(new Vector3(-1.2f, -1.9f, -0.14f), Motions.Beat);
        Node.Rotate(-90, Motions.Beat).Then(() =>
        {
            Sprite.FadeOut();
            coin.ShowCoin();
            magnet.Activate();
        });
    }
}

/// <summary>The magnet, which goes on the hook. It shows only once it can be taken, as the tipped bucket lands.</summary>
public sealed class Level059Magnet : Carried
{
    public required Level059Pole pole;
    public required Level059Handle handle;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        entity.WhenUsed(Hang, reach: 1, keep: true);
    }

    private void Hang()
    {
        if (!pole.IsPlaced)
        {
            entity.ReturnHome();
            Play(Sound.Drop);
            return;
        }

        Node.Move(new Vector3(-0.337f, -0.43f, -0.06f), Motions.Beat);
        Play(Sound.Magic);
        handle.Activate();
        Deactivate();
    }
}

/// <summary>The reel: it winds only clockwise until the fish bites, and only back afterwards.</summary>
public sealed class Level059Handle : RotaryDrag
{
    private const float BiteAngle = 1400;
    private const float LiftedAngle = 400;
    private const float RisePerDegree = 0.001f;
    private const float StretchPerDegree = -0.00053f;
    private const float MostSlack = 90;

    public required TutorialStar star;
    public required Node hook;
    public required Node magnet;
    public required Node fish;
    public required Sprite wave1, wave2, wave3, wave4;

    /// <summary>How far the finger is from where the reel last followed it, positive counter-clockwise.</summary>
    private float slack;

    public bool isActive { get; private set; }

    public bool isPulled { get; private set; }

    public bool IsLifted { get; private set; }

    public void Activate()
    {
        Offer(star);
        isActive = true;
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        slack = 0;
        if (isPulled)
        {
            StopFade();
        }
    }

    protected override bool Accepts(float change)
    {
        slack = isActive && MathF.Abs(slack + change) < MostSlack ? slack + change : 0;
        return isPulled ? slack > 0 : slack < 0;
    }

    protected override float Limit(float total) => passedAngle - slack;

    protected override void OnTurn()
    {
        var wound = slack;
        slack = 0;
        if (passedAngle > BiteAngle)
        {
            passedAngle = BiteAngle;
            Run(CatchFish());
            return;
        }

        var rise = new Vector2(0, wound * RisePerDegree);
        if (isPulled)
        {
            StopFade();
            if (passedAngle < LiftedAngle)
            {
                passedAngle = LiftedAngle;
                LiftFish();
                return;
            }

            fish.Point += rise;
        }

        magnet.Point += rise;
        hook.Scale += new Vector2(0, wound * StretchPerDegree);
    }

    /// <summary>The bite, and then the splashing, which goes on until its fades are killed.</summary>
    private IEnumerable<Wait> CatchFish()
    {
        isActive = false;
        yield return FadeOn();
        isActive = isPulled = true;
        while (true)
        {
            yield return FadeOff();
            yield return FadeOn();
        }
    }

    private Tween FadeOn() => Ripple(alpha: 1, delay: 1);

    private Tween FadeOff()
    {
        Play(Sound.Water);
        return Ripple(alpha: 0, delay: 0);
    }

    private Tween Ripple(float alpha, float delay)
    {
        wave1.Fade(alpha, Motions.Beat).After(delay);
        wave2.Fade(alpha, Motions.Beat).After(delay);
        wave3.Fade(alpha, Motions.Beat).After(delay + 0.2f);
        return wave4.Fade(alpha, Motions.Beat).After(delay + 0.2f);
    }

    private void StopFade()
    {
        foreach (var wave in (ReadOnlySpan<Sprite>)[wave1, wave2, wave3, wave4])
        {
            wave.KillTweens();
            wave.FadeOut();
        }
    }

    private void LiftFish()
    {
        (isActive, IsLifted) = (false, true);
        Retire(star);
    }
}

/// <summary>The bait, for which the landed fish lets go of the key.</summary>
public sealed class Level059Bug : Carried
{
    public required Sprite fish, fin1, fin2;
    public required Level059Key key;
    public required Level059Handle handle;

    protected override void Start()
    {
        star.Show();
        entity.WhenUsed(Feed, reach: 1, keep: true);
    }

    private void Feed()
    {
        if (!handle.IsLifted)
        {
            entity.ReturnHome();
            return;
        }

        Play(Sound.Magic);
        key.Sprite.Color = Color.White;
        fish.FadeOut();
        fin1.FadeOut();
        fin2.FadeOut();
        fish.Node.MoveY(fish.Node.Point.Y - 1, Motions.Beat).Then(key.Activate);
        Node.Active = false;
    }
}

/// <summary>The key that the fish leaves on the magnet.</summary>
public sealed class Level059Key : OwnKey
{
    public override void Activate() => Arm(restsHere: true);
}
