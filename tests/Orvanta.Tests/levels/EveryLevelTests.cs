/*
 * Runs the same three checks over the full list of level ids: the walkthrough passes, a level
 * still passes after random input, and a level at rest costs nothing. Ids travel as strings and
 * are parsed again in each test, so ToString and Parse must round-trip.
 */
namespace Orvanta.Tests;

public class EveryLevelTests
{
    /// <summary>
    /// The levels that open with a gesture being shown, or with something moving as part of the puzzle.
    /// </summary>
    private static readonly string[] Restless =
        ["1", "3", "8", "9", "36", "50", "51", "62", "86", "90", "101", "110", "112", "p1"];

    public static TheoryData<string> Levels => [.. LevelId.All.Select(level => level.ToString())];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_walkthrough_opens_the_door(string level)
    {
        var verdict = Solver.Solve(LevelId.Parse(level), seed: 1);
        Assert.True(verdict.Passed, verdict.Text);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void After_random_input_a_restart_gives_a_level_that_can_be_solved(string level)
    {
        var verdict = Monkey.Abuse(LevelId.Parse(level), seed: 2, actions: 120);
        Assert.True(verdict.Passed, verdict.Text);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Left_alone_it_neither_redraws_nor_allocates(string level)
    {
        using var playing = new Playing(LevelId.Parse(level));
        // A level named in Restless must yield null, not merely escape the check, so one that
        // comes to rest with a byte count fails until its name leaves the list.
        Assert.Equal(Restless.Contains(level) ? null : 0, Rest.BytesAllocated(playing.World));
    }
}
