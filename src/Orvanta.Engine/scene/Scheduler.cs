/*
 * Keeps delayed calls and routines in two lists that World.Step walks once a frame, calls first.
 * Cancelling and stopping just mark an entry; the walks remove it afterwards, so game code may do
 * either while a walk is under way.
 */
namespace Orvanta.Engine;

/// <summary>A world's delayed calls and routines.</summary>
internal sealed class Scheduler
{
    private readonly List<DelayedCall> calls = [];
    private readonly List<Routine> routines = [];

    /// <summary>
    /// At least one frame ahead: at frame 100, 0.5 seconds is due at 130 and 0 seconds at 101.
    /// </summary>
    public void Add(Component owner, float seconds, Action action) =>
        calls.Add(new DelayedCall(owner, action, owner.World.Frame + Math.Max(1, World.Frames(seconds))));

    public void Cancel(Component owner, Action? action)
    {
        foreach (var call in calls)
        {
            call.Done |= call.Owner == owner && (action is null || call.Action == action);
        }
    }

    public Routine Begin(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.Node.ActiveInScene)
        {
            // Listed before its first step, which runs at once; Advance records the frame, so
            // ResumeRoutines does not step it again in the same one.
            routines.Add(routine);
            routine.Advance();
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    public void EndRoutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void RunDelayedCalls(long frame)
    {
        // By index, because an action may add calls, which would invalidate an enumerator.
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.Done && call.Frame <= frame && call.Owner.IsAlive)
            {
                // Marked first, so a call that throws is not repeated next frame.
                call.Done = true;
                call.Owner.World.Guard(call.Action);
            }
        }

        calls.RemoveAll(static call => call.Done || !call.Owner.IsAlive);
    }

    public void ResumeRoutines()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            routines[i].Owner.World.Guard(routines[i], static routine => routine.Resume());
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private sealed record DelayedCall(Component Owner, Action Action, long Frame)
    {
        public bool Done { get; set; }
    }
}
