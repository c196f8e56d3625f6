/*
 * Starts the game as a separate process on a temporary folder and judges it from outside, by exit
 * code, error text, log and saved files. Clicks go to fixed points of the window, and Repeat acts
 * again until a condition holds. Two of the tests kill the process in mid-save over several rounds
 * on the same folder, so what one round leaves on disk is the next one's start.
 */
using static Orvanta.Tests.RunningGame;

namespace Orvanta.Tests;

/// <summary>
/// Tests of one xUnit collection run one after another, so two games don't compete for the screen.
/// </summary>
[Collection(RunningGame.OnTheScreen)]
public sealed class WindowTests : IDisposable
{
    private readonly TempFolder home = new();

    [WindowFact]
    public void From_the_consent_panel_to_the_first_open_door() => OpenTheFirstDoor();

    [WindowFact]
    public void The_same_with_no_OpenGL_and_no_sound() =>
        OpenTheFirstDoor(("SDL_OPENGL_LIBRARY", "none"), ("SDL_EGL_LIBRARY", "none"), ("SDL_AUDIO_DRIVER", "none"));

    [WindowFact]
    public void With_no_display_it_says_so_in_one_line()
    {
        // A Wayland socket is looked up by name under XDG_RUNTIME_DIR; pointed at the temporary
        // folder, the lookup finds none, and the blank DISPLAY rules out X11.
        using var game = new RunningGame(
            home,
            ("DISPLAY", ""),
            ("WAYLAND_DISPLAY", "none"),
            ("XDG_RUNTIME_DIR", home.Root));
        Assert.Equal((1, "Orvanta needs a display, and found none.\n"), game.Outcome());
    }

    [WindowFact]
    public void A_second_copy_on_the_same_data_says_so()
    {
        // The test itself holds the claim, so a single process is enough to play the second copy.
        using var first = DataFolder.Claim(home["Orvanta"]);
        using var second = new RunningGame(home);
        var (code, errors) = second.Outcome();

        Assert.Equal(1, code);
        Assert.StartsWith("Orvanta is already running", errors);
    }

    [WindowFact]
    public void Killed_while_it_saves_it_starts_again_with_its_progress()
    {
        Directory.CreateDirectory(home["Orvanta"]);
        File.WriteAllText(
            home["Orvanta/preferences.json"],
            """{ "GDPR_info": 1, "LastOpenedLevelID": 77, "PlayerCoinsBalance": 123 }""");
        var rounds = int.Parse(Environment.GetEnvironmentVariable("ORVANTA_KILLS") ?? "3");
        for (var round = 0; round < rounds; round++)
        {
            using var game = new RunningGame(home);
            var before = game.Saved(SavedKeys.SoundState);
            // The sound state may be absent from the file at first, so a value must be present and
            // differ from the earlier one. This leaves the fan open for the click below.
            Repeat(
                () => OpenFanAndToggleSound(game),
                () => game.Saved(SavedKeys.SoundState) is { } now && now != before,
                "it saves");
            Assert.Equal((77, 123), (game.Saved(SavedKeys.LastOpenedLevel), game.Saved(SavedKeys.Balance)));

            // Every click saves; the kill comes the moment a new file is begun.
            var clicking = Task.Run(() => game.Click(305, 534));
            // After 300 ms the kill comes anyway, so a round may also strike outside a save.
            SpinWait.SpinUntil(() => File.Exists(home["Orvanta/preferences.json.new"]), 300);
            game.Kill();
            // Polling IsCompleted, unlike Wait, doesn't rethrow if the click fails because its
            // game was killed.
            SpinWait.SpinUntil(() => clicking.IsCompleted);
        }

        Assert.Empty(Directory.GetFiles(home["Orvanta"], "*damaged*"));
    }

    [WindowFact]
    public void Killed_as_it_opens_a_gift_it_pays_the_gift_once()
    {
        Directory.CreateDirectory(home["Orvanta/inbox"]);
        File.WriteAllText(home["Orvanta/preferences.json"], """{ "GDPR_info": 1, "PlayerCoinsBalance": 100 }""");
        var rounds = int.Parse(Environment.GetEnvironmentVariable("ORVANTA_KILLS") ?? "4");
        for (var round = 0; round < rounds; round++)
        {
            File.WriteAllText(
                home[$"Orvanta/inbox/gift{round}.json"],
                """{ "contents": { "en": "A coin" }, "data": { "AddCoins": 1 } }""");
            // Counted with the new gift in place; gifts left over from a killed round count too,
            // so one file fewer means one was opened.
            var gifts = Directory.GetFiles(home["Orvanta/inbox"]).Length;
            bool Opened() => Directory.GetFiles(home["Orvanta/inbox"]).Length < gifts;
            bool Saving() => File.Exists(home["Orvanta/preferences.json.new"]);
            // A file left by the last kill would make Saving true before this round's game had
            // saved anything.
            File.Delete(home["Orvanta/preferences.json.new"]);
            using var game = new RunningGame(home);

            // Half the time the kill comes as a gift's file goes, and half the time as the save is begun.
            var atSave = round % 2 == 1;
            var clicking = Task.Run(() => Repeat(
                () => game.Click(240, 110),
                () => Opened() || Saving() || game.HasExited,
                "the toast is clicked"));
            // Even rounds wait for a gift's file to go; odd ones stop at that or at a begun save,
            // whichever is seen first.
            SpinWait.SpinUntil(() => Opened() || (atSave && Saving()), TimeSpan.FromSeconds(60));
            game.Kill();
            SpinWait.SpinUntil(() => clicking.IsCompleted);
        }

        using (var last = new RunningGame(home))
        {
            Repeat(
                () => last.Click(240, 110),
                () => Directory.GetFiles(home["Orvanta/inbox"]).Length == 0,
                "every gift is opened");
            // One coin a round: four rounds from 100 must give 104. A lost gift would give less,
            // one paid twice more.
            Assert.Equal(100 + rounds, last.Saved(SavedKeys.Balance));
        }

        Assert.Empty(Directory.GetFiles(home["Orvanta"], "*damaged*"));
    }

    public void Dispose() => home.Dispose();

    private static void OpenFanAndToggleSound(RunningGame game)
    {
        game.Click(50, 675);
        Thread.Sleep(800);
        game.Click(305, 534);
    }

    private void OpenTheFirstDoor(params (string, string)[] environment)
    {
        using var game = new RunningGame(home, environment);
        game.OpenTheFirstDoor();
        Assert.DoesNotContain("Error", game.Log());
    }
}
