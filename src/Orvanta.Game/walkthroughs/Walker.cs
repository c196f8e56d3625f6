/*
 * Runs a level's solution as a routine and watches it from the frame update. Walk takes one step
 * at a time from Steps, sets Current and deadline, and passes on the step's waits; Update compares
 * the world's frame with that deadline and stops the routine once it is passed. Listen notes the
 * fanfare, on which the last step waits. The run ends with either IsSolved or Failure set.
 */
namespace Orvanta.Game;

/// <summary>Plays the walkthrough of the level that is loaded, until its door is open or a step fails.</summary>
public sealed class Walker(LevelTemplate level) : Component
{
    /// <summary>How long the door takes to open after the fanfare.</summary>
    private const float DoorTime = 0.7f;

    private const float ReadingTime = 1.5f;

    private Routine? walking;
    /// <summary>
    /// Out of reach until Walk sets the first deadline, so Update cannot report a failure before
    /// there is a step.
    /// </summary>
    private long deadline = long.MaxValue;
    private bool heardFanfare;

    /// <summary>Raised when a step and its beat are over.</summary>
    public event Action<Step>? StepDone;

    public Hand Hand { get; } = new(level.World.Input, level.Node);

    public Step? Current { get; private set; }

    public bool IsSolved { get; private set; }

    public string? Failure { get; private set; }

    public bool IsOver => IsSolved || Failure is not null;

    /// <summary>Begins to play whichever level the world has loaded.</summary>
    public static Walker Begin(World world)
    {
        var level = world.Get<GameManager>().currentLocation ?? world.Get<PromoLoader>().currentLocation
            ?? throw new InvalidOperationException("No level is loaded.");
        return level.AddChild("walker").Add(new Walker(level.Get<LevelTemplate>()));
    }

    protected override void Start()
    {
        World.Audio.Played += Listen;
        walking = Run(Walk());
    }

    protected override void Update()
    {
        if (!IsOver && World.Frame > deadline)
        {
            Failure = $"'{Current?.Name}' did not end" + (Hand.Trouble is { } trouble ? $": {trouble}" : "");
            walking?.Stop();
        }
    }

    protected override void OnDestroyed() => World.Audio.Played -= Listen;

    /// <summary>
    /// Stays true once set, so a fanfare heard during an earlier step still counts for the last
    /// one.
    /// </summary>
    private void Listen(SoundClip clip) => heardFanfare |= clip.Name == Sound.CompleteLevel;

    private IEnumerable<Step> Steps()
    {
        var fade = GameManager.Instance.blackHover.Node;
        yield return Moves.WaitUntil(() => !fade.Active, "the level shows") with { Beat = 0.5f };
        // Walkthrough is enumerated as the play goes on, so the check below sees what the previous
        // step has left open. A character window is read and dismissed in steps of their own
        // before the next one acts.
        foreach (var step in level.Walkthrough())
        {
            if (UIManager.Instance.GetCurrentWindow() is UICharacterWindow window)
            {
                yield return Moves.Pause(ReadingTime);
                yield return Moves.Tap(window.Node.Child("dismiss")) with { Beat = 0.6f };
            }

            yield return step;
        }

        yield return new Step("wait for the door to open", _ => [Wait.Until(() => heardFanfare)]) { Beat = DoorTime };
    }

    private IEnumerable<Wait> Walk()
    {
        foreach (var step in Steps())
        {
            Current = step;
            // Counted in world frames, not clock time, and covering the beat as well: by default
            // 20 + 0.4 = 20.4 seconds.
            deadline = World.Frame + World.Frames(step.Patience + step.Beat);
            foreach (var wait in step.Act(Hand))
            {
                yield return wait;
            }

            if (step.Beat > 0)
            {
                yield return Wait.Seconds(step.Beat);
            }

            StepDone?.Invoke(step);
        }

        IsSolved = true;
    }
}
