namespace Orvanta.Tests;

/// <summary>A level on the screen, to be played a move at a time through real input.</summary>
public sealed class Playing : IDisposable
{
    private readonly Rehearsal rehearsal;
    private readonly World.Scope scope;
    private readonly Hand hand;

    public Playing(int level, int seed = 1)
        : this(LevelId.Door(level), seed)
    {
    }

    public Playing(LevelId level, int seed = 1)
    {
        rehearsal = new Rehearsal(level, seed);
        scope = World.Enter();
        World.StepUntilShown();
        UIManager.Instance.GetCurrentWindow()?.Close();
        World.StepFor(0.6f);
        World.Audio.Played += clip => Heard.Add(clip.Name);
        hand = new Hand(World.Input, rehearsal.Level);
    }

    public World World => rehearsal.World;

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Heard { get; } = [];

    public bool IsComplete =>
        GameManager.Instance.currentLocationController?.IsCompleteLevel() ?? Heard.Contains(Sound.CompleteLevel);

    public Node this[string name] => rehearsal.Level.Child(name);

    /// <summary>The level's components of a kind, in tree order.</summary>
    public T[] All<T>() =>
        [.. rehearsal.Level.Descendants().Prepend(rehearsal.Level).SelectMany(node => node.Components).OfType<T>()];

    public T The<T>() => All<T>().Single();

    /// <summary>Makes the moves, each with its beat. A name is looked up in the level.</summary>
    public void Do(params IEnumerable<Step> steps)
    {
        foreach (var step in steps)
        {
            var routine = GameManager.Instance.Run(step.Act(hand));
            World.StepUntil(() => !routine.IsRunning, $"'{step.Name}' is over");
            World.StepFor(step.Beat);
        }
    }

    /// <summary>Clicks on an object's origin at once, whether it can be touched or not, and takes two frames.</summary>
    public void Poke(Node node) => World.Stroke([node.Point]);

    /// <summary>Plays the level's own walkthrough from here, and fails if that does not open the door.</summary>
    public void Finish() => Assert.Null(rehearsal.PlayWalkthrough().Failure);

    public void Dispose() => scope.Dispose();
}
