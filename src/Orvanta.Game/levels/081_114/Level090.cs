namespace Orvanta.Game.Levels;

/// <summary>The ship. It shows how to steer until a tap sets sail.</summary>
public sealed class Level090Ship : TapBehaviour
{
    /// <summary>Seconds for each degree of rocking.</summary>
    private const float speed = 0.25f;

    private const float angle = 5;

    public required Level090LeftFrame frame;
    public required Node progress;
    public required Node wheel;
    public required Node ship;
    public required Sprite startSign;

    /// <summary>The wheel, whose dial stays dark until the ship sails.</summary>
    public required Level090Wheel helm;

    protected override void Start()
    {
        Demonstrate();
        TutorialController.Instance.Rotate(wheel.Point, radius: 1, time: 2, delay: 1);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Stop();
        Play(Sound.MenuClick);
        frame.Activate();
        ship.Rock(angle, speed);
    }

    /// <summary>The bar shrinks by one step in time with the circling hand.</summary>
    private void Demonstrate()
    {
        progress.Scale = new Vector2(1, -Level090TopFrame.Step);
        progress.ScaleY(0, 2).After(1).Then(Demonstrate);
    }

    private void Stop()
    {
        helm.SetSail();
        TutorialController.Instance.Reset();
        progress.KillTweens(complete: true);
        startSign.Node.FadeGroup(0, Motions.Beat);
    }
}

/// <summary>The voyage: wave after wave of rocks, and a star for each.</summary>
public sealed class Level090LeftFrame : Script
{
    /// <summary>The seconds that the rocks take to arrive.</summary>
    private const float gameSpeed = 5;

    public const int FailsAllowed = 2;
    private const float FullBar = 1.78f;
    private const float WidestShift = 2.5f;

    public required Node progress;
    public required LocationController controller;
    public required Picture starSuccess;
    public required Picture starFail;
    public required Level090TopFrame frame;
    public required Sprite rockLeft;
    public required Sprite rockRight;
    public required Sprite[] stars;

    /// <summary>How far off course each wave begins.</summary>
    public required int[] correct;

    public Level090Wheel wheel = null!;

    private int count;
    private int failsCount;

    /// <summary>How many more crashes this run of the voyage can take before it starts again.</summary>
    public int SparesLeft => FailsAllowed - failsCount;
    private int current;
    private int number;

    /// <summary>How many waves of rocks have come so far.</summary>
    public int Round { get; private set; }

    /// <summary>The steps by which the ship is right of the gap between the rocks.</summary>
    public int Value
    {
        get => current;
        set
        {
            Passage.KillTweens();
            if (number < correct.Length)
            {
                Passage.MoveX(ShiftFor(value), Motions.Beat);
            }

            frame.Value = current = value;
        }
    }

    private Node Passage => rockLeft.Node.Parent!;

    /// <summary>Where the gap stands across the sea, in this wave, when the ship is this many steps right of it.</summary>
    public float ShiftFor(float steps) =>
        number < correct.Length ? Math.Clamp(-steps * WidestShift / (Math.Abs(correct[number]) + 1), -WidestShift, WidestShift) : 0;

    public void Activate() => Run(Waves());

    private static void Approach(Sprite rock, int side)
    {
        rock.Node.ScaleTo(2, gameSpeed).Eased(Ease.Linear);
        rock.Node.MoveLocal(new Vector3(3 * side, 3, -0.01f), gameSpeed).Eased(Ease.Linear);
        rock.Tint(Color.White, gameSpeed).Eased(Ease.Linear);
    }

    private static void Withdraw(Sprite rock, int side)
    {
        rock.Color = new Color(0.5f, 0.5f, 0.5f, 0);
        rock.Node.LocalPosition = new Vector3(side, 2.2f, -0.01f);
        rock.Node.Scale = new Vector2(0.5f);
    }

    private IEnumerable<Wait> Waves()
    {
        yield return Wait.Seconds(2);
        while (number < correct.Length && !controller.IsCompleteLevel())
        {
            Round++;
            Value = correct[number];
            Approach(rockLeft, -1);
            Approach(rockRight, 1);
            yield return Wait.Seconds(gameSpeed + 0.1f);
            Withdraw(rockLeft, -1);
            Withdraw(rockRight, 1);

            // The level may have been skipped meanwhile.
            if (!controller.IsCompleteLevel())
            {
                Judge();
            }

            yield return Wait.Seconds(1);
        }
    }

    private void Judge()
    {
        var isSuccess = current == 0;
        var missed = current;
        Play(isSuccess ? Sound.Magic : Sound.WoodDrop);
        if (!isSuccess)
        {
            controller.Shake(1, 0.5f);
        }

        number = Add(isSuccess) ? number + 1 : 0;
        Value = 0;
        Passage.KillTweens();
        if (!isSuccess)
        {
            frame.ShowMissed(missed);
        }
    }

    /// <summary>Fills the next slot; false if a crash too many has sent the ship back to the start.</summary>
    private bool Add(bool isSuccess)
    {
        if (!isSuccess && ++failsCount > FailsAllowed)
        {
            Reset();
            return false;
        }

        var slot = stars[count++];
        slot.Picture = isSuccess ? starSuccess : starFail;
        slot.FadeIn();
        slot.Node.PunchScale(Motions.Beat, 0.5f);
        progress.ScaleY(count * FullBar / stars.Length, Motions.Beat);
        if (count == stars.Length)
        {
            Complete();
        }

        return true;
    }

    /// <summary>The voyage starts over from the first port: its stars go out and its light drains, so that it is seen.</summary>
    private void Reset()
    {
        Play(Sound.Error);
        count = failsCount = 0;
        // Every port takes the crossed star, as a crash would fill it, and goes out.
        foreach (var slot in stars)
        {
            slot.KillTweens();
            slot.Picture = starFail;
            slot.FadeOut(RestartFade);
            slot.Node.PunchScale(Motions.Beat, 0.5f);
        }

        progress.KillTweens();
        progress.ScaleY(0, RestartFade);
    }

    /// <summary>Seconds the stars take to go out when the voyage starts over.</summary>
    private const float RestartFade = 0.9f;

    private void Complete()
    {
        wheel.Rest();
        wheel.Retire(wheel.star);
        Play(Sound.Combine);
        controller.CompleteLevel(true);
        Enabled = false;
    }
}

/// <summary>The bar that points the way to the gap, a notch for each turn of the wheel.</summary>
public sealed class Level090TopFrame : Script
{
    /// <summary>The bar's scale for one step.</summary>
    public const float Step = 0.17f;

    public const int Notches = 4;

    public required Node progress;

    /// <summary>Seconds the bar keeps the turns still missing at a crash, lit, before it empties.</summary>
    public const float MissedHold = 0.8f;

    private float missedLeft;

    /// <summary>Whether the bar is showing, just after a crash, the turns that were still to make.</summary>
    public bool IsShowingMissed => missedLeft > 0;

    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, -Notches, Notches);
            missedLeft = 0;
            progress.KillTweens();
            progress.ScaleY(field * Step, Motions.Beat);
        }
    }

    /// <summary>At a crash the bar holds the turns still to make a moment, then empties.</summary>
    public void ShowMissed(int missed)
    {
        progress.KillTweens();
        progress.Scale = progress.Scale with { Y = Math.Clamp(missed, -Notches, Notches) * Step };
        progress.ScaleY(0, Motions.Beat).After(MissedHold);
        missedLeft = MissedHold + Motions.Beat;
    }

    protected override void Update() => missedLeft -= World.FrameTime;
}

/// <summary>The wheel that steers the ship, and the ring over its hub that fills as it turns.</summary>
public sealed class Level090Wheel : Helm, IReleaseHandler
{
    public required Level090LeftFrame frame;

    /// <summary>The ring's eighths clockwise from the top mark; the whole ring lights with the step.</summary>
    public required Sprite[] pips;

    public required Node dial;

    /// <summary>The ring's eighths again, lit pale where a let-go turn still has to go.</summary>
    public required Sprite[] rest;

    /// <summary>Arrowheads at the end mark, clockwise and the other way, that a let-go turn has still to reach.</summary>
    public required Node goOnClockwise;

    public required Node goOnAnticlockwise;

    /// <summary>The course bar, whose one step in port the ring fills in time with.</summary>
    public required Node courseBar;

    /// <summary>Seconds the ring stays dark after a whole turn lost before the rocks came.</summary>
    private const float LostTurnHold = 1.2f;

    /// <summary>Seconds the bow flares and veils the course bar after a turn in port, long enough to be looked at.</summary>
    private const float PortHold = 2;

    private float portRefusalLeft;

    /// <summary>Whether the wheel was turned in port a moment ago: the ship must set sail before it steers.</summary>
    public bool IsRefusedInPort => portRefusalLeft > 0;

    /// <summary>Seconds between one pale eighth and the next as the rest of the ring runs on to the end mark.</summary>
    private const float GoOnRun = 0.025f;

    private float goOnTime = -1;
    private float goOnTurned;
    private int goOnWay;

    /// <summary>A finger that runs on this far past its step has plainly meant a second one.</summary>
    private const float Overturn = 30;

    /// <summary>Whether a finger is on the wheel.</summary>
    private bool isHeld;

    private bool isNudged;
    private int nudgedIn;
    private float overturned;

    /// <summary>Seconds after a turn that steered, as long as the course bar takes to draw back from it.</summary>
    private const float CountedWhile = 0.5f;

    private float countedLeft;

    /// <summary>Whether a turn has just steered the ship while the rocks come.</summary>
    public bool HasJustCounted => countedLeft > 0;

    /// <summary>Whether the ship has set sail; in port the dial stays dark.</summary>
    public bool IsUnderSail { get; private set; }

    /// <summary>Whether the last press, in this wave, went on turning after its step, which counted for nothing.</summary>
    public bool TurnedPastStep => isNudged && nudgedIn == frame.Round;

    public void SetSail() => IsUnderSail = true;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        isHeld = true;
        isNudged = false;
        overturned = 0;
    }

    /// <summary>A finger let go after a whole turn: the next turn's trail runs round afresh and lights, for a new press.</summary>
    public void OnRelease(PointerEvent pointer)
    {
        if (IsHeldAfterTurn)
        {
            ShowGoOn(-1);
        }

        isHeld = IsHeldAfterTurn = false;
    }

    /// <summary>Whether the finger that made a whole turn is still on the wheel: the next turn waits for a new press.</summary>
    public bool IsHeldAfterTurn { get; private set; }

    /// <summary>The voyage is over: the ring says nothing more.</summary>
    public void Rest() => ShowGoOn(-1);

    protected override void Start()
    {
        base.Start();
        ShowGoOn(-1);
    }

    /// <summary>Whether the ring is saying that the let-go turn must go on round.</summary>
    public bool IsUrgingOn => goOnTime >= 0;

    protected override void Update()
    {
        portRefusalLeft -= World.FrameTime;
        lostLeft -= World.FrameTime;
        countedLeft -= World.FrameTime;
        if (!IsUnderSail)
        {
            // In port the ring fills in time with the course bar's one step, a whole ring for the one step.
            var shown = IsRefusedInPort ? 0 : Math.Clamp(1 - (courseBar.Scale.Y / -Level090TopFrame.Step), 0, 1);
            var lit = (int)((shown * pips.Length) + 0.01f);
            for (var i = 0; i < pips.Length; i++)
            {
                pips[i].KillTweens();
                pips[i].Alpha = i < lit ? 1 : 0;
            }
        }

        if (IsSteering)
        {
            // The turn under way, or, before the finger sets out, a whole turn the way the course needs.
            goOnTurned = passedAngle;
            goOnWay = passedAngle != 0 ? MathF.Sign(passedAngle) : -Math.Sign(frame.Value);
            ShowGoOn(goOnTime < 0 ? 0 : goOnTime + World.FrameTime);
        }
        else
        {
            ShowGoOn(-1);
        }
    }

    /// <summary>
    /// While the rocks come and a turn is still to make, the ring shows all of it, dotted round to an arrowhead at the
    /// end mark, and shrinks to the rest as the wheel turns. A part turn left standing is still to finish, even on course.
    /// </summary>
    private bool IsSteering =>
        IsUnderSail && frame.Enabled && frame.rockLeft.Alpha > 0 && (frame.Value != 0 || passedAngle != 0);

    /// <summary>Whether the finger that made a turn is still on the wheel while another is to make: the ring waits for a new press.</summary>
    public bool IsWaitingForLift => IsHeldAfterTurn && IsUrgingOn;

    /// <summary>How bright the ring's trail is while it waits for the finger to let go and press again.</summary>
    private const float WaitingTrail = 0.3f;

    /// <param name="time">Seconds since the trail came up, or less than 0 to hide it.</param>
    private void ShowGoOn(float time)
    {
        goOnTime = time;
        var lit = (int)(MathF.Abs(goOnTurned) / (FullTurn / rest.Length));
        var bright = IsHeldAfterTurn ? WaitingTrail : 1;
        for (var i = 0; i < rest.Length; i++)
        {
            var order = goOnWay >= 0 ? i : rest.Length - 1 - i;
            rest[i].Alpha = time >= 0 && order >= lit && time >= (order - lit) * GoOnRun ? bright : 0;
        }

        var reached = time >= (rest.Length - lit) * GoOnRun;
        goOnClockwise.Active = reached && goOnWay > 0;
        goOnAnticlockwise.Active = reached && goOnWay < 0;
    }

    protected override bool Accepts(float change)
    {
        if (!IsUnderSail && change != 0)
        {
            portRefusalLeft = PortHold;
        }

        // A lost turn stays dark for as long as the finger goes on turning, and a moment after.
        if (IsTurnLost && change != 0)
        {
            lostLeft = LostTurnHold;
        }

        // A wheel that has made its step stands still under the finger: the dial says a new turn needs a new press.
        if (IsUnderSail && !isRotating && !isNudged && (overturned += MathF.Abs(change)) >= Overturn)
        {
            (isNudged, nudgedIn) = (true, frame.Round);
            dial.Jolt(0.25f);
        }

        return base.Accepts(change);
    }

    protected override void ShowAngle()
    {
        base.ShowAngle();
        Light(passedAngle);
    }

    private void Light(float turned)
    {
        if (!IsUnderSail)
        {
            return;
        }

        var lit = (int)(MathF.Abs(turned) / (FullTurn / pips.Length));
        for (var i = 0; i < pips.Length; i++)
        {
            // Turned the other way, the ring fills anticlockwise from the top.
            var order = turned >= 0 ? i : pips.Length - 1 - i;
            pips[i].KillTweens();
            pips[i].Alpha = order < lit ? 1 : 0;
        }
    }

    /// <summary>Seconds the ring stays dark after a whole turn made under sail while no rocks are in sight.</summary>
    private float lostLeft;

    /// <summary>Whether a whole turn was made a moment ago with no rocks in sight: it steers nothing, for the next rocks set the course anew.</summary>
    public bool IsTurnLost => lostLeft > 0;

    protected override void OnFullTurn(int step)
    {
        IsHeldAfterTurn = isHeld;
        if (IsUnderSail && frame.rockLeft.Alpha == 0)
        {
            // Made before the rocks are in sight, the turn is lost: the ring goes dark instead of lighting whole.
            lostLeft = LostTurnHold;
            foreach (var pip in pips)
            {
                pip.KillTweens();
                pip.Alpha = 0;
            }
        }
        else
        {
            // The whole ring shows the turn made, and empties for the next.
            countedLeft = IsUnderSail ? CountedWhile : 0;
            Light(FullTurn);
            Array.ForEach(pips, pip => pip.FadeOut().After(Motions.Beat));
        }

        if (IsUnderSail)
        {
            dial.PunchScale(Motions.Beat, 0.3f);
        }

        frame.Value += step;
    }
}
