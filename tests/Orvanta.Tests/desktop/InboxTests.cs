/*
 * Puts files straight into the inbox folder of a running game, then checks the saved balance, what
 * is left in the folder and the log. The test framework makes a new instance for each test, so
 * each has its own player, which starts with 60 coins; Gift adds 25, hence the 85 in the
 * assertions. Tests in which a read could block for good go through PlayFor, which bounds them by
 * clock time.
 */
using System.Diagnostics;

namespace Orvanta.Tests;

/// <summary>What a player's machine can put in the inbox, and what the game makes of it.</summary>
public sealed class InboxTests : IDisposable
{
    private const string Gift = """{ "contents": { "en": "A gift" }, "data": { "AddCoins": 25 } }""";

    private readonly Player player = new([]);

    private string Inbox => player.Data["inbox"];

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    public void What_is_no_plain_file_is_set_aside_while_the_game_plays_on_and_pays_the_gift_beside_it(string kind)
    {
        var odd = Path.Combine(Inbox, "a.json");
        if (kind == "pipe")
        {
            Run("mkfifo", odd);
        }
        else
        {
            File.CreateSymbolicLink(odd, "/dev/zero");
        }

        File.WriteAllText(Path.Combine(Inbox, "b.json"), Gift);
        // Opening a pipe that has no writer blocks, and /dev/zero never ends, so a plain read of
        // either would hang here until the 30 seconds are up.
        PlayFor(TimeSpan.FromSeconds(30), () =>
        {
            player.ClickToast();
            player.WaitForLooks(Mailbox.QuietLooks + 1);
        });

        Assert.Equal(85, player.Saved(SavedKeys.Balance).GetInt32());
        Assert.Equal(["a.json.damaged-1"], Directory.GetFileSystemEntries(Inbox).Select(Path.GetFileName));
        Assert.Contains("a.json", Assert.Single(player.Logged));
    }

    [Fact]
    public void Settings_that_are_a_pipe_stop_the_start_with_one_line_instead_of_waiting()
    {
        var path = player.Data["settings.json"];
        Run("mkfifo", path);
        StartException? refusal = null;
        PlayFor(TimeSpan.FromSeconds(10), () => refusal = Assert.Throws<StartException>(() => SettingsFile.Load(path)));
        Assert.StartsWith(path, refusal!.Message);
    }

    [Fact]
    public void A_crowded_inbox_never_holds_up_a_frame_and_is_taken_in_whole()
    {
        // Not due until 2099, so none of these 5000 should show a toast, and the loop below waits
        // for the gift in z.json.
        var later = $$"""{ "contents": { "en": "Later" }, "send_after": "2099-01-01T00:00:00Z" }""";
        Parallel.For(0, 5000, file => File.WriteAllText(Path.Combine(Inbox, $"n{file:D4}.json"), later));
        File.WriteAllText(Path.Combine(Inbox, "z.json"), Gift);

        // What reading the whole inbox at once takes on this machine, as it is loaded now: a frame that did it
        // would take at least as long.
        var whole = Stopwatch.StartNew();
        foreach (var file in Directory.EnumerateFiles(Inbox))
        {
            _ = File.ReadAllText(file);
        }

        // Half the measured time, but at least 50 ms: 400 ms gives a limit of 200, while 60 ms
        // gives 50.
        var limit = Math.Max(50, whole.Elapsed.TotalMilliseconds / 2);
        var (longest, frame, sinceLook) = (TimeSpan.Zero, new Stopwatch(), 0);
        while (player.Visible("toast") is null)
        {
            frame.Restart();
            player.Phone.Step();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            // Once more than 2.1 seconds' worth of frames have been stepped, each turn sleeps for
            // 1 ms. The sleep lies outside the timed part and gives other threads a chance to run.
            if (++sinceLook > World.Frames(2.1f))
            {
                Thread.Sleep(1);
            }

            Assert.True(player.Game.Time < 600, "The gift never came.");
        }

        Assert.InRange(longest.TotalMilliseconds, 0, limit);
        player.ClickToast();
        Assert.Equal(85, player.Saved(SavedKeys.Balance).GetInt32());
    }

    /// <summary>
    /// The second row shows that the repeated key need not be adjacent, nor its value of the same
    /// kind.
    /// </summary>
    [Theory]
    [InlineData("""{ "AddCoins": 25, "AddCoins": 25 }""")]
    [InlineData("""{ "AddCoins": 25, "AddTag": "a", "AddCoins": "25" }""")]
    public void A_file_that_names_a_key_twice_pays_nothing_and_is_set_aside(string data)
    {
        var text = $$"""{ "contents": { "en": "Twice" }, "data": {{data}} }""";
        File.WriteAllText(Path.Combine(Inbox, "twice.json"), text);
        for (var look = 0; look <= Mailbox.QuietLooks; look++)
        {
            player.WaitForLooks();
            Assert.Null(player.Visible("toast"));
        }

        Assert.Equal(60, player.Coins);
        Assert.Equal(["twice.json.damaged-1"], Directory.GetFiles(Inbox).Select(Path.GetFileName));
    }

    [Fact]
    public void A_gift_whose_writer_pauses_halfway_waits_and_is_paid_when_it_is_whole()
    {
        using (var writer = new FileStream(
            Path.Combine(Inbox, "slow.json"),
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.ReadWrite | FileShare.Delete))
        {
            // The first 30 characters end just after "A gift", before any brace is closed, so what
            // the game can read during the pause is not valid JSON.
            writer.Write(System.Text.Encoding.UTF8.GetBytes(Gift[..30]));
            writer.Flush();
            player.WaitForLooks(2);
            writer.Write(System.Text.Encoding.UTF8.GetBytes(Gift[30..]));
        }

        player.ClickToast();
        Assert.Equal(85, player.Saved(SavedKeys.Balance).GetInt32());
        Assert.Empty(Directory.GetFiles(Inbox));
        Assert.Empty(player.Logged);
    }

    [Fact]
    public void A_gift_whose_name_is_no_text_is_renamed_once_and_paid()
    {
        // The shell writes the file because the name holds the byte 0xFF (octal 377), which is not
        // valid UTF-8 and which a .NET string cannot pass on as it is. Inbox arrives as $1 and
        // Gift as $2; the "sh" before them fills $0.
        Run("sh", "-c", "printf '%s' \"$2\" > \"$1/$(printf 'caf\\377.json')\"", "sh", Inbox, Gift);
        player.ClickToast();

        Assert.Equal(85, player.Saved(SavedKeys.Balance).GetInt32());
        Assert.Empty(Directory.GetFiles(Inbox));
        Assert.Contains("caf%FF.json", Assert.Single(player.Logged));
        player.WaitForLooks(3);
        Assert.Single(player.Logged);
    }

    public void Dispose() => player.Dispose();

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>Plays on another thread, so that a game that hangs fails the test instead of stopping it.</summary>
    private void PlayFor(TimeSpan patience, Action play)
    {
        var playing = Task.Run(() =>
        {
            using var scope = player.Game.Enter();
            play();
        });
        // Wait returns false when the time runs out and rethrows what play threw, so assertions
        // made on the other thread still fail the test.
        Assert.True(playing.Wait(patience), "The game stopped.");
    }
}
