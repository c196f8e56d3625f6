/*
 * Checks that preferences survive damaged files, locked files, interrupted renames, unwritable
 * folders and changes of culture. Most tests open a World on a file in a temporary folder with
 * Open, change the coin balance with Pay, and open the same path again as a relaunch would. A save
 * keeps the one before it beside it under the suffix .previous, which is what recovery falls back
 * on. Messages from the worlds made by Open gather in one list, so a test can count them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Orvanta.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> logged = [];

    private string SaveFile => folder["preferences.json"];

    /// <summary>
    /// The cases are a cut-off file, an empty one, a wrong top-level type, a wrong value type, a
    /// negative balance, a number too large for an int, a state out of range and a language that is
    /// really a path.
    /// </summary>
    [Theory]
    [InlineData("""{ "PlayerCoinsBalance": 9""")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{ "PlayerCoinsBalance": "many" }""")]
    [InlineData("""{ "PlayerCoinsBalance": -5 }""")]
    [InlineData("""{ "PlayerCoinsBalance": 99999999999 }""")]
    [InlineData("""{ "Level003.State": 7 }""")]
    [InlineData("""{ "Language": "../x" }""")]
    public void A_damaged_save_is_kept_aside_and_the_previous_one_serves(string damage)
    {
        var world = Open(SaveFile);
        Pay(world, 10);
        // The second payment moves the save with 10 to .previous, and that is the value expected
        // after the damage.
        Pay(world, 20);
        File.WriteAllText(SaveFile, damage);

        Assert.Equal(10, Open(SaveFile).Preferences.GetInt(SavedKeys.Balance));
        Assert.Equal(damage, File.ReadAllText(SaveFile + ".damaged-1"));
        Assert.Single(logged);
    }

    [Fact]
    public void With_no_previous_save_the_good_values_of_a_damaged_one_are_rescued_for_good()
    {
        File.WriteAllText(SaveFile, """{ "LastOpenedLevelID": 40, "PlayerCoinsBalance": null }""");
        Open(SaveFile);
        // Opened twice on purpose: the second world must find the rescued values on disk. The null
        // balance is dropped and the 40 kept.
        Assert.Equal(new Dictionary<string, object> { ["LastOpenedLevelID"] = 40 }, Open(SaveFile).Preferences.Values);
    }

    [Fact]
    public void A_save_that_another_program_holds_is_left_alone()
    {
        Pay(Open(SaveFile), 10);
        World world;
        using (File.Open(SaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // The world is created while the file is locked, so it never learned the old values.
            // It must not write later either, even with the lock gone, or its 60 would replace a
            // good save.
            world = Open(SaveFile);
        }

        Pay(world, 60);
        Assert.Contains("cannot be read", Assert.Single(logged));
        Assert.Equal(10, Open(SaveFile).Preferences.GetInt(SavedKeys.Balance));
    }

    [Fact]
    public void A_kill_between_the_two_renames_leaves_the_old_save()
    {
        Pay(Open(SaveFile), 10);
        // Recreates the moment when the old save has been renamed and the new one has not yet
        // taken its place, here with the new file only half written.
        File.Move(SaveFile, SaveFile + ".previous");
        File.WriteAllText(SaveFile + ".new", "{ \"Player");

        var world = Open(SaveFile);
        Assert.Equal(10, world.Preferences.GetInt(SavedKeys.Balance));
        Pay(world, 20);
        Assert.Equal(20, Open(SaveFile).Preferences.GetInt(SavedKeys.Balance));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_tried_again()
    {
        // A plain file stands where the folder should be, so neither the folder nor the save can
        // be created. Once it is deleted, quitting must write the balance that is still pending.
        File.WriteAllText(folder["blocked"], "");
        var path = Path.Combine(folder["blocked"], "preferences.json");
        var world = Open(path);
        Pay(world, 10);
        Assert.Contains("could not be saved", Assert.Single(logged));

        File.Delete(folder["blocked"]);
        world.Quit();
        Assert.Equal(10, Open(path).Preferences.GetInt(SavedKeys.Balance));
    }

    [Fact]
    public void Dates_survive_a_change_of_culture_and_the_cultures_own_form_is_still_read()
    {
        var original = CultureInfo.CurrentCulture;
        try
        {
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            culture.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
            CultureInfo.CurrentCulture = culture;
            // In this culture the text means 3 April; the invariant culture would read it as 4
            // March.
            using var player = new Player(new() { [SavedKeys.PromoTimer] = "03.04.2031 10:00:00" });
            var time = PreferencesManager.Instance.GetPromoTimer();
            Assert.Equal(new DateTime(2031, 4, 3, 10, 0, 0), time);

            PreferencesManager.Instance.SetPromoTimer(time);
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(time, PreferencesManager.Instance.GetPromoTimer());
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even on failure, or later tests
            // would inherit it.
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void Saves_are_written_behind_the_frames_one_after_another_and_the_last_is_on_disk_at_quit()
    {
        // Unknown keys are kept, and so many make each write long enough to overlap several frames.
        var keys = Enumerable.Range(0, 300_000).ToDictionary(key => $"Unknown{key}", key => key);
        File.WriteAllText(SaveFile, JsonSerializer.Serialize(keys));
        var world = Open(SaveFile);
        var longest = TimeSpan.Zero;
        for (var coins = 1; coins <= 30; coins++)
        {
            world.Preferences.SetInt(SavedKeys.Balance, coins);
            world.Preferences.Flush();
            // Only the step is timed, as the frame must not wait for the write.
            var frame = Stopwatch.StartNew();
            world.Step();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
        }

        world.Quit();
        Assert.Equal(30, Open(SaveFile).Preferences.GetInt(SavedKeys.Balance));
        // Any earlier balance will do; 0 stands for the first file, which has none.
        Assert.InRange(Open(SaveFile + ".previous").Preferences.GetInt(SavedKeys.Balance), 0, 29);
        // Written in the frame, one such save took about 150 ms; behind it, a frame takes a few, and on a
        // loaded machine up to about 30.
        Assert.InRange(longest.TotalMilliseconds, 0, 60);
        Assert.Empty(logged);
    }

    [Fact]
    public void A_folder_that_could_not_be_taken_at_the_start_is_taken_once_it_can_so_a_second_copy_is_refused()
    {
        using var player = new Player([]);
        File.WriteAllText(SaveFile, """{ "GDPR_info": 1 }""");
        // A directory with the lock's name keeps the lock from being taken, yet the claim must not
        // throw.
        Directory.CreateDirectory(folder["lock"]);
        using var first = DataFolder.Claim(folder.Root);
        var phone = new Phone(new PhoneSetup(new Settings(), first, player, Seed: 1));
        Player.WaitForLooks(phone);

        Directory.Delete(folder["lock"]);
        // Now that the name is free, the running phone has to take the folder by itself, and only
        // then is a second claim refused.
        Player.WaitForLooks(phone);
        Assert.Contains("already running", Assert.Throws<StartException>(() => DataFolder.Claim(folder.Root)).Message);
        phone.Dispose();
    }

    public void Dispose() => folder.Dispose();

    private static void Pay(World world, int coins)
    {
        world.Preferences.SetInt(SavedKeys.Balance, coins);
        world.Preferences.Flush();
        world.Step();
        // The write goes on behind the frame. Waiting for it lets a test touch the file at once
        // and fixes which save becomes .previous.
        world.Preferences.WaitUntilWritten();
    }

    private World Open(string path)
    {
        var log = new Log();
        // Subscribed before the file is opened, so that messages from loading are caught too.
        log.Written += (message, _, _) => logged.Add(message);
        return new World(new ArtLibrary(_ => ""), 1)
        {
            Preferences = new(new PreferenceFile(path, SavedKeys.IsValid, log)),
        };
    }
}
