namespace Orvanta.Desktop;

/// <summary>
/// Reading pictures leaves much litter on the heap. It is swept up just after the screen has changed to a level or to
/// the menu, while the fade is dark and the loops are silent, so that the pause is neither seen nor heard. The C heap
/// then gives its free memory back to the system, beside the game.
/// </summary>
/// <remarks>
/// The sweep waits for the background to finish reading and rasterising the new screen's pictures: the half-read
/// pictures would all have to be moved, which made the pause two or three times as long.
/// </remarks>
internal sealed class Sweeper
{
    /// <summary>The frames of the change itself have enough to do.</summary>
    private const int FramesToWait = 3;

    private Node? screen;
    private long dueFrame = long.MaxValue;

    public void AfterFrame(World game)
    {
        var container = game.Find<GameManager>()?.levelsContainer;
        var shown = container?.Children is [var level] ? level : container;
        if (shown != screen)
        {
            (screen, dueFrame) = (shown, game.Frame + FramesToWait);
        }
        else if (game.Frame >= dueFrame && !game.Art.IsPainting)
        {
            dueFrame = long.MaxValue;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _ = Task.Run(NativeHeap.Trim);
        }
    }
}
