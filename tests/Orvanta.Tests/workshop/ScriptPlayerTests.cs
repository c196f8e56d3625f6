/*
 * Runs ScriptPlayer on level 42 with scripts written to a temporary folder, and compares the lines
 * it prints. ScriptPlayer keeps its record of actions beside the script, so plays within one test
 * share that record and their order matters.
 */
namespace Orvanta.Tests;

public sealed class ScriptPlayerTests : IDisposable
{
    private const string Build = "drag 165 713 250 713 320 713\n";
    private const string Knock = "drag 330 712 330 500 340 300 345 200\nwait 1\n";

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Going_on_plays_as_if_the_two_scripts_were_one()
    {
        var whole = Play("whole", Build + Knock);
        Play("first", Build);
        var rest = Play("rest", Knock, goOn: true);

        // The first printed line belongs to the Build drag, so index 1 is the knocking drag.
        Assert.Contains("WoodDrop", whole[1]);
        Assert.Equal(whole[1..], rest);
        // Without going on, the Build drag is not replayed, so the knock alone must stay without
        // that sound.
        Assert.DoesNotContain("WoodDrop", string.Concat(Play("afresh", Knock)));
    }

    [Fact]
    public void Going_on_needs_an_earlier_play_with_the_same_seed()
    {
        Assert.Throws<FormatException>(() => Play("rest", Knock, goOn: true));
        Play("first", Build);
        // The record now starts with "seed 1", which does not match seed 2.
        Assert.Throws<FormatException>(() => Play("rest", Knock, goOn: true, seed: 2));
    }

    private string[] Play(string name, string script, bool goOn = false, int seed = 1)
    {
        var file = Path.Combine(folder, name + ".txt");
        File.WriteAllText(file, script);
        var output = new StringWriter();
        ScriptPlayer.Run(LevelId.Parse("42"), file, seed, goOn, output);
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
