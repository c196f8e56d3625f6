namespace Orvanta.Game.Levels;

/// <summary>The bat, which sends its cry wherever the butterfly is dropped.</summary>
public sealed class Level057Bat : Script
{
    private const float WaveInterval = 0.2f;
    private const float SecondsPerUnit = 0.2f;

    public required Sprite leftWing;
    public required Sprite rightWing;
    public required Sprite[] wave;

    /// <summary>Wakes with a shake, which it returns.</summary>
    public Tween Activate()
    {
        FoldWings(false);
        return Node.Jolt(0.15f);
    }

    /// <summary>Sends the waves to a point, cutting short any on their way, and returns the last one's fade.</summary>
    public Tween CastWave(Vector2 target)
    {
        Run(Flap());
        Play(Sound.Bat);
        return wave.Select((ring, i) => Send(ring, target, i * WaveInterval)).ToList()[^1];
    }

    public void Deactivate()
    {
        foreach (var ring in wave)
        {
            ring.KillTweens();
            ring.Color = Color.Clear;
        }

        Enabled = false;
    }

    private Tween Send(Sprite ring, Vector2 target, float delay)
    {
        var way = target - Node.Point;
        var flight = MathF.Max(Motions.Beat, SecondsPerUnit * way.Length());
        ring.KillTweens(complete: true);
        ring.Node.KillTweens();

        // A wave is drawn heading down.
        ring.Node.Rotation = way.Angle + 90;
        ring.Node.Point = Node.Point;
        ring.Color = Color.White with { A = 0 };
        ring.FadeIn(0.1f).After(delay);
        ring.Node.Move(target, flight).Eased(Ease.Linear).After(delay);
        return ring.FadeOut(0.1f).After(delay + flight - 0.2f);
    }

    private IEnumerable<Wait> Flap()
    {
        FoldWings(true);
        yield return Wait.Seconds(0.2f);
        FoldWings(false);
    }

    private void FoldWings(bool folded) => leftWing.FlipX = rightWing.FlipX = folded;
}

/// <summary>The one butterfly in sight. It flies up to the bat, and then shows it where to search.</summary>
public sealed class Level057Butterfly : TapBehaviour
{
    private static readonly Vector3 Perch = new(1.2f, 3.1f, -0.03f);

    public required TutorialStar star;
    public required Level057Bat bat;
    public required Entity entity;

    private bool isActive;

    public void Deactivate()
    {
        entity.Enabled = false;
        Retire(star);
    }

    protected override void Start()
    {
        star.Show();
        (entity.IsDestroy, entity.IsFreeze) = (false, true);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!isActive)
        {
            Activate();
        }
    }

    private void Activate()
    {
        var rest = Node.Point;
        isActive = true;
        Play(Sound.Magic);
        bat.Activate().Then(() => bat.CastWave(rest));
        Node.Rotate(0, 0.5f);
        Node.Move(Perch, 0.5f).Then(() =>
        {
            (entity.IsFreeze, entity.startPosition) = (false, Node.Position);
            entity.onUse.AddAction(Discover);
            entity.onEndDrag.AddAction(() => bat.CastWave(Node.Point));
        });
    }

    private void Discover()
    {
        // Struck off at once: found twice, it would flash again and freeze after the player had woken it.
        var found = entity.usedObj!;
        entity.objects.Remove(found);
        entity.ReturnHome();
        bat.CastWave(Node.Point).Then(found.Get<Level057HiddenButterfly>().Activate);
    }
}

/// <summary>Unseen until the waves make it flash; a tap then wakes it, to be carried to the door.</summary>
public sealed class Level057HiddenButterfly : TapBehaviour
{
    public required TutorialStar star;
    public required Level057Door door;
    public required Entity entity;

    private bool isActive;

    public void Activate() => Run(Flash());

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!isActive)
        {
            isActive = true;
            Play(Sound.Magic);
            Sprite.FadeIn();
            (entity.IsFreeze, entity.minDistanceToUse) = (false, 1);
            entity.onUse.AddAction(door.Add);
        }
    }

    private IEnumerable<Wait> Flash()
    {
        Play(Sound.Magic);
        yield return Sprite.Fade(0.5f, Motions.Beat).Eased(Ease.InOutBounce);
        yield return Sprite.FadeOut().Eased(Ease.InOutBounce);
        Offer(star);
        entity.IsFreeze = true;
    }
}

/// <summary>The door, which opens when a butterfly sits in each of its slots.</summary>
public sealed class Level057Door : Script
{
    public required LocationController controller;
    public required Picture active;
    public required Level057Bat bat;
    public required Level057Butterfly butterfly;
    public required Coin coin;
    public required Sprite[] slots;

    private byte count;

    public void Add()
    {
        Play(Sound.Magic);
        slots[count].Picture = active;
        slots[count].Node.Jolt(0.15f);
        if (++count == slots.Length)
        {
            bat.Deactivate();
            butterfly.Deactivate();
            Solved(Complete);
        }
    }

    protected override void Start() => coin.ShowCoin();

    private void Complete()
    {
        controller.Unlock(Node, 0.15f);
        Array.ForEach(slots, slot => slot.FadeOut());
        Enabled = false;
    }
}
