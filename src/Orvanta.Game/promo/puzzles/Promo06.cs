/*
 * Runs stones whose runes must be tapped in order within a time limit. A rune offers its value to
 * its group; the first valid one starts the stone's clock, which dims the used runes, and the last
 * one finishes the stone and reports it to the controller. The controller opens the door at
 * correctCount finished stones, but a stone that runs out of time sets the count to zero and
 * restarts the finished ones.
 */
namespace Orvanta.Game.Levels;

/// <summary>A rune: tapped in its turn it lights up, and dims as its stone's time runs out.</summary>
public sealed class PromoLevel06Symbol : TapBehaviour
{
    private const float Faint = 0.1f;

    public required Sprite symbolOnRock;
    public required PromoLevel06Group group;
    public required int value;

    public bool isUsed { get; private set; }

    public bool isActive { get; private set; } = true;

    /// <summary>Lights the rune; one that was finished goes dark instead, and takes taps again.</summary>
    public void Activate()
    {
        Sprite.KillTweens();
        // Reads isActive before setting it: a tapped rune is active and gets alpha 1, while one
        // restarted after Complete is inactive and gets 0.
        Sprite.Color = Color.White with { A = isActive ? 1 : 0 };
        symbolOnRock.Color = Color.Clear;
        isActive = true;
    }

    public void Complete()
    {
        symbolOnRock.Color = Color.White;
        isUsed = isActive = false;
        Sprite.KillTweens();
        Sprite.FadeIn();
    }

    public void TurnOff()
    {
        isUsed = false;
        Sprite.FadeOut();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!isActive || isUsed)
        {
            return;
        }

        Play(Sound.MenuClick);
        // The last rune may finish the stone within AddValue. Complete has then set this rune's
        // state already, and marking it used would undo that.
        if (group.AddValue(value) && !group.isComplete)
        {
            isUsed = true;
            Activate();
        }
    }

    protected override void Update()
    {
        if (isUsed && group.isTimerRunning)
        {
            Sprite.Color = Color.White with { A = group.currentLeft / group.timerTime };
            // The runes should go dark before the group's clock stops: with 6 seconds this happens
            // at 0.6 left, and the stop comes at 0.1. A timerTime below 1 would reverse that and
            // leave them lit.
            if (Sprite.Alpha < Faint)
            {
                TurnOff();
            }
        }
    }
}

/// <summary>A stone, whose runes must be tapped in order before the first has faded.</summary>
public sealed class PromoLevel06Group : ValueBehaviours
{
    private const float LastMoment = 0.1f;

    public required PromoLevel06Controller controller;
    public required float timerTime;
    public PromoLevel06Symbol[] symbols = [];

    public bool isTimerRunning { get; private set; }

    public float currentLeft { get; private set; }

    public bool isComplete { get; private set; }

    public void Resteart()
    {
        ResetCurrent();
        isComplete = false;
        Array.ForEach(symbols, symbol => symbol.Activate());
    }

    public void Deactivate()
    {
        Array.ForEach(symbols, symbol => symbol.Retire());
        Enabled = false;
    }

    protected override void Start()
    {
        (isMute, isExecuteNotCorrect) = (true, false);
        onComplete.AddAction(Finish);
        onPutValidValue.AddAction(StartTimer);
    }

    protected override void Update()
    {
        if (isTimerRunning && (currentLeft -= World.FrameTime) < LastMoment)
        {
            StopTimer();
        }
    }

    private void StartTimer()
    {
        // Later runes do not extend the time; the whole stone shares the span begun by its first.
        if (!isTimerRunning)
        {
            (currentLeft, isTimerRunning) = (timerTime, true);
        }
    }

    private void StopTimer()
    {
        isTimerRunning = false;
        ResetCurrent();
        // This stone is unfinished, so the controller passes over it; its own runes have been
        // fading through Update.
        controller.Reset();
    }

    private void Finish()
    {
        Play(Sound.Magic);
        (isComplete, isTimerRunning) = (true, false);
        // The clock is already stopped, so Update cannot dim these runes. They are completed
        // before GetGroup, which may retire them.
        Array.ForEach(symbols, symbol => symbol.Complete());
        controller.GetGroup();
    }
}

/// <summary>Opens the door once enough stones are finished; one that runs out of time undoes them all.</summary>
public sealed class PromoLevel06Controller : Script
{
    public required Node door;
    public PromoLevel06Group[] groups = [];
    public int correctCount = 3;

    public int current { get; private set; }

    public void GetGroup()
    {
        // correctCount must not exceed the number of stones, or the door stays shut.
        if (++current >= correctCount)
        {
            Array.ForEach(groups, group => group.Deactivate());
            PromoEnding.HideClosedDoor(door);
        }
    }

    public void Reset()
    {
        current = 0;
        foreach (var group in groups.Where(group => group.isComplete))
        {
            group.Resteart();
        }
    }
}
