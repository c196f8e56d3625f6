using System.Globalization;

namespace Orvanta.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> logged = [];

    private string SaveFile => folder["preferences.json"];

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
        Assert.Equal(new Dictionary<string, object> { ["LastOpenedLevelID"] = 40 }, Open(SaveFile).Preferences.Values);
    }

    [Fact]
    public void A_save_that_another_program_holds_is_left_alone()
    {
        Pay(Open(SaveFile), 10);
        World world;
        using (File.Open(SaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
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
            using var player = new Player(new() { [SavedKeys.PromoTimer] = "03.04.2031 10:00:00" });
            var time = PreferencesManager.Instance.GetPromoTimer();
            Assert.Equal(new DateTime(2031, 4, 3, 10, 0, 0), time);

            PreferencesManager.Instance.SetPromoTimer(time);
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(time, PreferencesManager.Instance.GetPromoTimer());
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    public void Dispose() => folder.Dispose();

    private static void Pay(World world, int coins)
    {
        world.Preferences.SetInt(SavedKeys.Balance, coins);
        world.Preferences.Flush();
        world.Step();
    }

    private World Open(string path)
    {
        var log = new Log();
        log.Written += (message, _, _) => logged.Add(message);
        return new World(new ArtLibrary(_ => ""), 1)
        {
            Preferences = new(new PreferenceFile(path, SavedKeys.IsValid, log)),
        };
    }
}
