namespace Orvanta.Workshop;

/// <summary>What a level does when it is left alone.</summary>
public static class Rest
{
    /// <summary>
    /// The bytes allocated in half a second, for a level that has just faded in and whose stars have yet to blink;
    /// none if its picture moves by itself.
    /// </summary>
    public static long? BytesAllocated(World world)
    {
        world.StepFor(0.5f);
        world.NeedsDrawing = false;
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFor(0.5f);
        return world.NeedsDrawing ? null : GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
