namespace Orvanta.Engine;

/// <summary>
/// Where clips are made: one at a time, in the order they are first wanted, so that making sound never takes the
/// threads that read pictures.
/// </summary>
internal static class Synthesis
{
    private static readonly TaskFactory OneAtATime =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 1).ConcurrentScheduler);

    public static Task<T> Run<T>(Func<T> make) => OneAtATime.StartNew(make);
}
