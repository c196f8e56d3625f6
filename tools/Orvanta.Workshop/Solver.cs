/*
 * Plays each level's walkthrough in a Rehearsal and turns the outcome into a Verdict. Run hands
 * Solve to Verdict.OverSeeds for the seeds and to Verdict.Report for the levels, which are judged
 * in parallel, so Solve builds its own world on every call.
 */
namespace Orvanta.Workshop;

/// <summary>Proves that levels can be solved, by playing their walkthroughs.</summary>
public static class Solver
{
    /// <summary>
    /// Only seed 1 is filmed, since the film's name holds the level but not the seed.
    /// </summary>
    public static bool Run(LevelId[] levels, int seeds, string? filmFolder) =>
        Verdict.Report(
            levels,
            level => Verdict.OverSeeds(seeds, seed => Solve(level, seed, seed == 1 ? filmFolder : null)));

    public static Verdict Solve(LevelId level, int seed, string? filmFolder = null)
    {
        var rehearsal = new Rehearsal(level, seed);
        var world = rehearsal.World;
        var start = world.Time;
        var walker = rehearsal.BeginWalkthrough();
        using var film = filmFolder is null ? null : new Film(world, walker, Path.Combine(filmFolder, $"{level}.png"));
        while (!walker.IsOver)
        {
            world.Step();
        }

        // A failed walkthrough is reported ahead of a missed coin, and the time is world time, not
        // real time.
        return walker.Failure is { } failure ? new Verdict(false, failure)
            : LeftItsCoin(rehearsal, level) ? new Verdict(false, "the walkthrough left the hidden coin")
            : new Verdict(true, $"solved in {world.Time - start:0.0} s");
    }

    /// <summary>
    /// A level with no Coin node passes; otherwise the coin's key must be in the preferences once
    /// the walkthrough has ended.
    /// </summary>
    private static bool LeftItsCoin(Rehearsal rehearsal, LevelId level) =>
        rehearsal.Level.Descendants().Any(node => node.Find<Coin>() is not null)
        && !rehearsal.World.Preferences.Has(SavedKeys.HiddenCoin(level.Number));
}
