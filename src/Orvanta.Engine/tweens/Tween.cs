namespace Orvanta.Engine;

/// <summary>A value moving over time. It belongs to its target, and ends silently when that is destroyed.</summary>
public sealed class Tween
{
    private readonly Func<Action<float>> begin;
    private readonly int length;
    private Action<float>? apply;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Ease ease;
    private int delay;
    private int elapsed;
    private int laps = 1;
    private bool yoyo;
    private bool killed;

    /// <param name="target">What the tween belongs to.</param>
    /// <param name="seconds">Its length; zero, with a delay, makes a timer.</param>
    /// <param name="begin">Runs after the delay: takes the start value and returns what applies the progress.</param>
    public Tween(ISceneObject target, float seconds, Func<Action<float>> begin)
    {
        Target = target;
        this.begin = begin;
        length = World.Frames(seconds);
        BirthFrame = target.World.Frame;
        target.World.Tweens.Add(this);
    }

    public bool IsRunning => !killed && !IsComplete && Target.IsAlive;

    public bool IsComplete { get; private set; }

    public bool Paused { get; set; }

    internal ISceneObject Target { get; }

    internal long BirthFrame { get; }

    /// <summary>Tidies up when the tween ends after it began, whether completed or killed.</summary>
    internal Action? Cleanup { get; set; }

    public Tween Eased(Ease curve) => With(ref ease, curve);

    /// <summary>Starts after a delay, taking the start value only then.</summary>
    public Tween After(float seconds) => With(ref delay, World.Frames(seconds));

    /// <summary>Sets the one completion callback, replacing any other.</summary>
    public Tween Then(Action callback) => With(ref onComplete, callback);

    /// <summary>Calls back when the delay is over.</summary>
    public Tween OnStart(Action callback) => With(ref onStart, callback);

    /// <summary>Calls back in each frame, after the value has been written.</summary>
    public Tween OnUpdate(Action callback) => With(ref onUpdate, callback);

    /// <summary>Repeats from the start value, for ever unless told how often.</summary>
    public Tween Loop(int times = int.MaxValue) => With(ref laps, times);

    /// <summary>Goes there and back, for ever unless told how many legs.</summary>
    public Tween Yoyo(int legs = int.MaxValue) => With(ref yoyo, true).Loop(legs);

    /// <summary>Stops where it stands, or jumps to the end and calls back. An endless tween just stops.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning)
        {
            return;
        }

        if (complete && laps != int.MaxValue)
        {
            Complete();
        }
        else
        {
            killed = true;
            Cleanup?.Invoke();
        }
    }

    internal void Advance()
    {
        var time = ++elapsed - delay;
        if (time < 0)
        {
            return;
        }

        if (time >= (long)length * laps)
        {
            Complete();
        }
        else
        {
            Write(time / length, (float)(time % length) / length);
        }
    }

    private void Write(int lap, float t)
    {
        if (apply is null)
        {
            apply = begin();
            onStart?.Invoke();
        }

        if (!killed)
        {
            apply(ease.At(yoyo && lap % 2 == 1 ? 1 - t : t));
            onUpdate?.Invoke();
        }
    }

    private void Complete()
    {
        IsComplete = true;
        Write(laps - 1, 1);
        Cleanup?.Invoke();
        onComplete?.Invoke();
    }

    private Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
