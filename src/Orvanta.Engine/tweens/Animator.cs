namespace Orvanta.Engine;

/// <summary>
/// Plays named animation clips. A clip is a routine that yields its tweens and calls its events between them; it
/// pauses while the animator is disabled.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<IEnumerable<Wait>>> clips = [];
    private readonly Dictionary<string, int> parameters = [];
    private readonly Dictionary<(string Parameter, int Value), string> transitions = [];
    private Routine? playing;
    private string? pending;

    /// <summary>The state that plays whenever the animator begins to run with nothing else to play.</summary>
    public string? DefaultState { get; set; }

    public string? State { get; private set; }

    public Animator Define(string state, Func<IEnumerable<Wait>> clip)
    {
        clips[state] = clip;
        return this;
    }

    /// <summary>Goes to a state whenever a parameter takes a value.</summary>
    public Animator When(string parameter, int value, string state)
    {
        transitions[(parameter, value)] = state;
        return this;
    }

    public int GetInteger(string parameter) => parameters.GetValueOrDefault(parameter);

    public void SetInteger(string parameter, int value)
    {
        if (GetInteger(parameter) != value)
        {
            parameters[parameter] = value;
            if (transitions.TryGetValue((parameter, value), out var state))
            {
                Play(state);
            }
        }
    }

    /// <summary>
    /// Plays a clip from its start, in place of the one playing. A stopped animator keeps it for later.
    /// </summary>
    public void Play(string state)
    {
        var clip = clips.GetValueOrDefault(state)
            ?? throw new KeyNotFoundException($"The animator of '{Node.Name}' has no state '{state}'.");
        playing?.Kill();
        playing = null;
        State = state;
        pending = IsRunning ? null : state;
        if (IsRunning)
        {
            playing = Run(clip());
            playing.Paused = !IsRunning;
        }
    }

    protected override void OnEnabled()
    {
        if (playing is { IsRunning: true })
        {
            playing.Paused = false;
        }
        else if ((pending ?? DefaultState) is { } state)
        {
            Play(state);
        }
    }

    protected override void OnDisabled()
    {
        if (Node.ActiveInScene)
        {
            playing?.Paused = true;
        }
        else
        {
            // Deactivation ended the routine; the state starts afresh when the object is back.
            playing?.Kill();
            pending = State;
        }
    }
}
