/*
 * Checks what surrounds the levels: inbox and reminders, links, settings, the data folder, event
 * files and sound. Some tests drive a whole Player and look at its data folder, while others call
 * one class directly, with a temporary folder where files are needed. The tests share no state,
 * and each disposes of the player or folder it makes.
 */
namespace Orvanta.Tests;

public class ServiceTests
{
    /// <summary>
    /// From 60 coins, 25 pays as a number or as text. Text that is no number, a negative amount and
    /// one beyond int.MaxValue pay nothing, while int.MaxValue itself is accepted and the sum stops
    /// there instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData("\"25\"", 85)]
    [InlineData("25", 85)]
    [InlineData("\"many\"", 60)]
    [InlineData("-100", 60)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("\"2147483648\"", 60)]
    [InlineData("99999999999999999999999", 60)]
    public void A_gift_in_the_inbox_pays_when_its_toast_is_clicked(string gift, int expected)
    {
        using var player = new Player([]);
        File.WriteAllText(
            player.Data["inbox/gift.json"],
            $$"""{ "contents": { "en": "A gift" }, "data": { "AddCoins": {{gift}}, "AddTag": "lucky" } }""");
        player.ClickToast();

        Assert.Equal(expected, player.Saved(SavedKeys.Balance).GetInt32());
        // The file is used up and its tag applied even in the rows where the coins are refused.
        Assert.Empty(Directory.GetFiles(player.Data["inbox"]));
        Assert.Contains("lucky", File.ReadAllText(player.Data["device.json"]));
    }

    [Fact]
    public void A_broken_file_in_the_inbox_is_set_aside_and_logged()
    {
        using var player = new Player([]);
        File.WriteAllText(player.Data["inbox/bad.json"], """{ "contents": 5 }""");
        player.WaitForLooks(Mailbox.QuietLooks + 1);

        Assert.Equal([player.Data["inbox/bad.json.damaged-1"]], Directory.GetFiles(player.Data["inbox"]));
        Assert.Contains("bad.json", Assert.Single(player.Logged));
    }

    [Fact]
    public void A_reminder_shows_when_it_comes_due_while_the_game_runs()
    {
        using var player = new Player([], systemLanguage: "ru");
        player.Relaunch();
        // With level 2 open before the relaunch, the reminder counts 112 doors still closed.
        PreferencesManager.Instance.OpenLevel(2);
        player.Relaunch();
        Assert.Equal(2, Directory.GetFiles(player.Data["posts"]).Length);
        player.WaitForLooks(2);
        Assert.Null(player.Visible("toast"));

        // Past the first reminder at 24 hours, but short of the second at 48.
        player.Now = player.Now.AddHours(25);
        player.WaitForLooks();
        Assert.StartsWith("Тебя ждет еще 112", player.Visible("toastText")!.Label.Text);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Five_quick_taps_on_the_hidden_button_copy_the_player_id(int taps, bool copied)
    {
        using var player = new Player([]);
        for (var tap = 0; tap < taps; tap++)
        {
            player.Click("secret", rest: 0.1f);
        }

        player.Wait(1);
        // One flag serves both rows: after four taps the clipboard must not hold a GUID, after
        // five it must.
        Assert.Equal(copied, Guid.TryParse(player.Clipboard, out _));
        Assert.Equal(copied, player.Visible("gui") is not null);
        player.Game.Stroke([Space.ToWorld(new(240, 60))]);
        player.Wait(0.1f);
        Assert.Null(player.Visible("gui"));
    }

    [Fact]
    public void With_a_video_host_the_system_gets_the_address_and_an_unreachable_one_is_offline()
    {
        using var player = Player.InLevel(7, settings: new Settings { VideoHost = "127.0.0.1:9" });
        player.Click("help");
        // The connection attempt takes real time, so the game is stepped by the clock and not for
        // a set number of frames. If the 15 seconds run out, the spin just ends and the next
        // assertion decides.
        SpinWait.SpinUntil(() =>
        {
            player.Phone.Step();
            return player.Visible("tabLoading") is null;
        }, TimeSpan.FromSeconds(15));
        Assert.NotNull(player.Visible("tabConnection"));

        ((UIHelpWindow)player.Window!).Watch();
        Assert.Equal(["http://127.0.0.1:9/walkthrough/orvanta/Level007.mp4"], player.OpenedLinks);
    }

    [Theory]
    [InlineData("https://example.org/a?b=$(c)", true)]
    [InlineData("market://details?id=x", true)]
    [InlineData("pages/terms.html", true)]
    [InlineData("pages/../settings.json", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public async Task Only_some_links_are_handed_on_and_one_that_nothing_opens_is_logged(string link, bool allowed)
    {
        // The opener answers false to its first call, as if nothing could open the link. An
        // allowed link therefore reaches it and warns once; a refused one never reaches it and
        // also warns once.
        var (launches, warnings) = (0, 0);
        await new Links(_ => Task.FromResult(++launches > 1), _ => warnings++).Open(link);
        Assert.Equal((allowed, 1), (launches > 0, warnings));
    }

    [Theory]
    [InlineData("{ \"ads\": ", "LineNumber")]
    [InlineData("{ \"adds\": false }", "adds")]
    [InlineData("{ \"legalPage\": null }", "legalPage")]
    [InlineData("{ \"legalPage\": \"file:///x\" }", "file:///x")]
    [InlineData("{ \"videoHost\": \"a/b\" }", "videoHost")]
    [InlineData("{ \"adsApplicationKey\": \"xyz\" }", "adsApplicationKey")]
    public void Broken_settings_stop_the_start_with_the_file_and_the_fault(string text, string fault)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], text);
        // The message must lead the user to the fault, so it starts with the file's path and names
        // the key, the value or the position that is wrong.
        var message = Assert.Throws<StartException>(() => SettingsFile.Load(folder["settings.json"])).Message;

        Assert.StartsWith(folder["settings.json"], message);
        Assert.Contains(fault, message);
    }

    [Theory]
    [InlineData("video")]
    [InlineData("skip")]
    public void A_click_made_just_before_a_clip_covers_the_game_is_not_played_after_it(string second)
    {
        using var player = Player.InLevel(2, coins: 100, settings: new Settings());
        player.Click("help");
        player.Click("passTab");
        // Both clicks are made before the clip covers the game. One clip turns 100 coins into 120;
        // a second clip would make 140, and a skip, which costs 120, would complete the level. The
        // rest of 15 seconds leaves time for either to show.
        player.ClickAtOnce(["video", second], rest: 15);

        Assert.Equal((120, false, false), (player.Coins, player.Phone.IsCovered, player.Level!.IsCompleteLevel()));
    }

    [Fact]
    public void Settings_keep_the_defaults_of_what_the_file_leaves_out()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], """{ "ads": false, "videoHost": "videos.example:8443" }""");
        // Compares the settings as a whole, so the keys left out of the file are checked along
        // with the two that it names.
        Assert.Equal(
            new Settings { Ads = false, VideoHost = "videos.example:8443" },
            SettingsFile.Load(folder["settings.json"]));
    }

    /// <summary>
    /// The option wins over the variable, and the variable over the default. An empty variable
    /// counts as unset, and the -psn_0_12345 argument is passed over instead of stopping the start.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, "default")]
    [InlineData(new string[0], "from-variable", "from-variable")]
    [InlineData(new[] { "--data", "from-option" }, "from-variable", "from-option")]
    [InlineData(new[] { "-psn_0_12345" }, "", "default")]
    public void The_data_folder_is_the_one_named_by_option_or_variable(string[] arguments, string? variable, string folder)
    {
        var expected = folder == "default" ? DataFolder.DefaultPath : Path.GetFullPath(folder);
        Assert.Equal(expected, DataFolder.Choose(arguments, variable));
    }

    [Theory]
    [InlineData("--data")]
    [InlineData("--help")]
    public void Any_other_argument_stops_the_start(string argument) =>
        Assert.Contains(argument, Assert.Throws<StartException>(() => DataFolder.Choose([argument], null)).Message);

    [Fact]
    public void An_event_file_stays_bounded()
    {
        using var folder = new TempFolder();
        var file = new BoundedFile(folder["events"], mostBytes: 100);
        Assert.All(Enumerable.Range(0, 100), _ => Assert.True(file.TryAppend("123456789")));
        // Every append reports success, yet only 200 bytes remain across the folder, twice
        // mostBytes, so most of the 100 lines are gone by then.
        Assert.Equal(200, Directory.GetFiles(folder.Root).Sum(path => new FileInfo(path).Length));
    }

    [Fact]
    public void The_mixer_sums_stereo_without_clipping_and_holds_a_paused_input()
    {
        var mixer = new Mixer();
        var input = mixer.Connect();
        // 22938 / 32768 is about 0.7, so the two plays together would reach 1.4 and must be held
        // within 1. The four samples are two stereo pairs, left positive and right negative.
        var clip = new SoundClip("hum", () => [[22938, -22938, 22938, -22938]]);
        Assert.Equal(4, clip.Samples.Length);
        new Audio(input).PlayOnce(clip, new Dice(1));
        new Audio(input).PlayOnce(clip, new Dice(2));
        var buffer = new float[8];

        // A paused input must give silence without using up its samples; otherwise the second read
        // would find the clip already over.
        input.Paused = true;
        mixer.Read(buffer);
        Assert.Equal(new float[8], buffer);

        input.Paused = false;
        mixer.Read(buffer);
        Assert.InRange(buffer[2], 0.9f, 1);
        Assert.InRange(buffer[3], -1, -0.9f);
        Assert.Equal(new float[4], buffer[4..]);
    }
}
