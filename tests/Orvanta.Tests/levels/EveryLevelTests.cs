namespace Orvanta.Tests;

public class EveryLevelTests
{
    public static TheoryData<string> Levels =>
        [.. LevelId.All.Where(level => Templates.Exists(level.TemplatePath)).Select(level => level.ToString())];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_walkthrough_opens_the_door(string level)
    {
        var verdict = Solver.Solve(LevelId.Parse(level), seed: 1);
        Assert.True(verdict.Passed, verdict.Text);
    }
}
