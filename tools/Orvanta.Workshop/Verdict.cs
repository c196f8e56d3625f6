namespace Orvanta.Workshop;

/// <summary>How a level fared, in a line.</summary>
public sealed record Verdict(bool Passed, string Text)
{
    /// <summary>Tries a level on seeds 1 and up, and returns the first failure, or else the first success.</summary>
    public static Verdict OverSeeds(int seeds, Func<int, Verdict> attempt)
    {
        Verdict? first = null;
        for (var seed = 1; seed <= seeds; seed++)
        {
            var verdict = Guarded(() => attempt(seed));
            if (!verdict.Passed)
            {
                return verdict with { Text = $"FAILED on seed {seed}: {verdict.Text}" };
            }

            first ??= verdict;
        }

        return first!;
    }

    /// <summary>Judges levels side by side, prints a line for each in order, and tells whether all passed.</summary>
    public static bool Report(LevelId[] levels, Func<LevelId, Verdict> judge)
    {
        var passed = true;
        var verdicts = levels.AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered);
        foreach (var (level, verdict) in verdicts.Select(level => (level, judge(level))))
        {
            Console.WriteLine($"{level} {verdict.Text}");
            passed &= verdict.Passed;
        }

        return passed;
    }

    private static Verdict Guarded(Func<Verdict> attempt)
    {
        try
        {
            return attempt();
        }
        catch (Exception error)
        {
            var where = error.StackTrace?.Split('\n').Where(line => line.Contains("Orvanta.")).Take(6) ?? [];
            return new Verdict(false, $"{error.GetType().Name}: {error.Message}\n{string.Join('\n', where)}");
        }
    }
}
