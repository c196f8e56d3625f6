namespace Orvanta.Desktop;

/// <summary>
/// Reading pictures leaves much litter on the heap. It is swept up just after the screen has changed to a level or to
/// the menu, while the fade is dark and the loops are silent, so that the pause is neither seen nor heard. The C heap
/// then gives its free memory back to the system, beside the game.
/// </summary>
/// <remarks>
/// A sweep waits for the background to finish reading and rasterising pictures: the half-read ones would all have to
/// be moved, which made the pause two or three times as long. It waits as well for sounds that are being made, whose
/// litter would otherwise stay on the heap until the next change of screen. As soon as the background is done, the
/// young litter is swept before the next frame, which is quick, so that a frame that builds the new screen has room
/// for it and need not stop for a sweep of its own. A frame that has had much to do does not sweep the whole heap as
/// well; the next one does. A sweep that the fade has lifted on before it could run, as it often does while the sounds
/// of a new stage are made, is run as soon as a frame draws nothing and no finger is down: a pause then is not seen,
/// and the litter, some tens of megabytes, does not stay for the whole of a level. Where something moves all the
/// time, it runs after a few seconds in any light frame without a finger down, at the cost of one late frame.
/// </remarks>
internal sealed class Sweeper
{
    /// <summary>The frames of the change itself have enough to do.</summary>
    private const int FramesToWait = 3;

    /// <summary>How far the fade must be down for a pause to go unseen.</summary>
    private const float Dark = 0.9f;

    /// <summary>A frame's work, after which a sweep still fits into the frame.</summary>
    private static readonly TimeSpan LightFrame = TimeSpan.FromMilliseconds(8);

    /// <summary>How long a sweep that the fade missed waits for a frame in which nothing moves.</summary>
    private static readonly long FramesToWaitForStill = World.Frames(3);

    private Node? screen;
    private long dueFrame = long.MaxValue;

    /// <summary>Whether the background has read pictures since the last sweep.</summary>
    private bool youngLitter;

    /// <summary>Sweeps the young litter once the background is done, before the frame that may build with it.</summary>
    public void BeforeFrame(World game)
    {
        if (youngLitter && !IsBusy(game))
        {
            youngLitter = false;
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        }
    }

    /// <param name="game">The world whose screen is watched.</param>
    /// <param name="work">How long the frame has taken so far.</param>
    /// <param name="changed">Whether anything on the screen changed in the frame.</param>
    public void AfterFrame(World game, TimeSpan work, bool changed)
    {
        var flow = game.Find<GameManager>();
        var shown = flow?.levelsContainer.Children is [var level] ? level : flow?.levelsContainer;
        if (shown != screen)
        {
            (screen, dueFrame) = (shown, game.Frame + FramesToWait);
        }
        else if (IsBusy(game))
        {
            youngLitter = true;
        }
        else if (work <= LightFrame && game.Frame >= dueFrame && (IsDark(flow) || MayPause(game, changed)))
        {
            (dueFrame, youngLitter) = (long.MaxValue, false);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _ = Task.Run(NativeHeap.Trim);
        }
    }

    private bool MayPause(World game, bool changed) =>
        !game.Input.IsPressed && (!changed || game.Frame >= dueFrame + FramesToWaitForStill);

    private static bool IsDark(GameManager? flow) => flow?.blackHover.Node is { Active: true, Opacity: >= Dark };

    // Making sound leaves litter as reading pictures does.
    private static bool IsBusy(World game) => game.Art.IsPainting || game.Audio.IsMaking;
}
