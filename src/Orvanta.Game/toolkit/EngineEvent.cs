namespace Orvanta.Game;

/// <summary>An ordered list of actions. One added while the event runs also runs in that pass.</summary>
public sealed class EngineEvent
{
    private readonly List<Action> actions = [];

    public static EngineEvent operator +(EngineEvent target, Action action)
    {
        target.AddAction(action);
        return target;
    }

    public static EngineEvent operator -(EngineEvent target, Action action)
    {
        target.RemoveAction(action);
        return target;
    }

    public void AddAction(Action action) => actions.Add(action);

    public void RemoveAction(Action action) => actions.Remove(action);

    public void ClearActions() => actions.Clear();

    public int GetCount() => actions.Count;

    public void Execute()
    {
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]();
        }
    }
}
