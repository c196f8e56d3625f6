namespace Orvanta.Engine;

internal enum Phase
{
    Start,
    PhysicsStep,
    Update,
    Gui,
    FocusGained,
    FocusLost,
    Quit,
}

/// <summary>Calls the running components in tree order, and destroys objects at the end of the frame.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly List<Component> running = [];
    private readonly List<Node> doomed = [];
    private bool stale;
    private bool startsPending;

    /// <summary>Notes that components have begun or stopped running, or changed their order.</summary>
    public void Invalidate() => stale = startsPending = true;

    public void Doom(Node node) => doomed.Add(node);

    public void Run(Phase phase)
    {
        if (phase != Phase.Start)
        {
            Visit(phase);
            return;
        }

        // A first-frame handler may switch on further components.
        while (startsPending)
        {
            startsPending = false;
            Visit(phase);
        }
    }

    public void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            doomed[i].DestroyNow();
        }

        doomed.Clear();
    }

    private void Visit(Phase phase)
    {
        if (stale)
        {
            stale = false;
            running.Clear();
            Collect(world.Root);
        }

        foreach (var component in running)
        {
            if (component.IsRunning)
            {
                world.Guard((component, phase), static call => call.component.Run(call.phase));
            }
        }
    }

    private void Collect(Node node)
    {
        if (!node.Active)
        {
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            running.Add(node.Components[i]);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i]);
        }
    }
}
