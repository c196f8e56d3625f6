namespace Orvanta.Game.Levels;

/// <summary>Each leap through the passing hoop lights a lamp; a miss puts them all out.</summary>
public sealed class Level110Tiger : TapBehaviour
{
    private const float Wings = 4;
    private const float HoopHeight = 1.1f;
    private const float LeapFrom = 2.5f;
    private const float LeapUntil = 1;
    private const float TimeInTheAir = 0.5f;

    /// <summary>The share of its way that the hoop has behind it when it is too late to leap.</summary>
    private const float FirstLeg = (Wings - LeapUntil) / (2 * Wings);

    public required LocationController controller;
    public required Sprite sit;
    public required Sprite jump;
    public required TutorialStar star;
    public required Node ring;
    public required Sprite[] lamps;

    private bool isComplete;
    private bool isJumped;

    /// <summary>How many lamps are lit.</summary>
    public int count { get; private set; }

    /// <summary>How often a leap out of time put the lamps out.</summary>
    public int misses { get; private set; }

    /// <summary>How often a hoop went by without a leap, which puts the lamps out too.</summary>
    public int passesLet { get; private set; }

    public bool IsHoopInReach => ring.Point.X is > LeapUntil and < LeapFrom;

    /// <summary>How long before it sets off the hoop is shown to be coming.</summary>
    private const float Warning = 0.5f;

    private float setsOffAt;

    /// <summary>Whether the hoop is about to set off, or on its way in and not yet in reach.</summary>
    public bool IsHoopComing =>
        ring.Point.X is >= LeapFrom and < Wings || (ring.Point.X >= Wings && World.Time >= setsOffAt - Warning);

    protected override void Start()
    {
        RingMove();
        star.Show();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.Roar);
        sit.CrossFade(jump);
        sit.FadeIn().After(TimeInTheAir);
        jump.FadeOut().After(TimeInTheAir).Then(Land);

        isJumped = IsHoopInReach;
        if (isJumped)
        {
            AddLamp();
        }
        else
        {
            misses++;
            PutOut();
        }
    }

    private void RingMove()
    {
        if (isComplete)
        {
            return;
        }

        isJumped = false;
        var delay = World.Random.Between(1.5f, 3);
        var time = World.Random.Between(1.5f, 2.5f);
        setsOffAt = World.Time + delay;
        ring.Position = new Vector3(Wings, HoopHeight, 0);
        ring.MoveX(LeapUntil, time * FirstLeg).Eased(Ease.Linear).After(delay).Then(() =>
        {
            if (!isJumped)
            {
                passesLet++;
                PutOut();
            }

            ring.MoveX(-Wings, time * (1 - FirstLeg)).Eased(Ease.Linear).Then(RingMove);
        });
    }

    private void Land()
    {
        Collider.Enabled = true;
        if (count >= lamps.Length)
        {
            Complete();
        }
    }

    private void PutOut()
    {
        Play(Sound.Error);
        ResetLamps();
    }

    private void AddLamp()
    {
        if (count < lamps.Length)
        {
            var lamp = lamps[count++];
            lamp.KillTweens();
            lamp.FadeIn();
        }
    }

    private void ResetLamps()
    {
        foreach (var lamp in lamps.Take(count))
        {
            lamp.KillTweens();
            lamp.FadeOut();
        }

        count = 0;
    }

    private void Complete()
    {
        isComplete = true;
        controller.CompleteLevel(true);
        sit.KillTweens();
        jump.KillTweens();
        jump.CrossFade(sit);
        Retire(star);
    }
}
