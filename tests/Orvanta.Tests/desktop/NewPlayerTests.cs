/*
 * Follows one new save through the consent, the language, the purchase of a walkthrough, the shop,
 * a skipped level and quitting, then relaunches and reads the reminders. The helpers share the
 * player and depend on their order: the purchase leaves 0 coins, so EarnCoinsAndSkip is sent to
 * the shop at its first try, and its later skip opens the level that the test goes on with.
 */
namespace Orvanta.Tests;

public class NewPlayerTests
{
    [Fact]
    public void A_first_evening_from_the_consent_to_the_reminders()
    {
        using var player = new Player(systemLanguage: "de-AT");
        Assert.Equal("Akzeptieren", player.Visible("acceptLabel")!.Label.Text);
        player.Click("policy");
        Assert.Equal(["pages/terms.html"], player.OpenedLinks);
        // Before the consent the data folder holds the lock alone; a save written this early would
        // fail here.
        Assert.Equal(["lock"], Directory.GetFileSystemEntries(player.Data.Root).Select(Path.GetFileName));

        player.Click("accept");
        player.Click("mainButton", rest: 1);
        Assert.Equal("DE", player.Visible("langText")!.Label.Text);
        player.Click("language");
        player.Click("language");
        Assert.Equal(
            ("Play", "en-US"),
            (player.Visible("playLabel")!.Label.Text, player.Saved(SavedKeys.Language).GetString()));

        player.Click("ringPlay");
        player.Click("door 2");
        Assert.Equal(player.Game.Texts["LabelLockedDoor"], player.Visible("message")!.Label.Text);
        player.Click("dismiss");
        player.Click("door 1");

        BuyTheWalkthroughAndWatchItTwice(player);
        EarnCoinsAndSkip(player);

        player.Click("nextLevel", rest: 2.1f);
        Assert.Equal(2, player.Level!.id);
        player.PressBack();
        player.Click("menu", rest: 2.1f);
        player.Click("cardClose");
        player.PressBack();
        player.Click("quit");
        Assert.True(player.HasQuit);

        player.Relaunch();
        // Sorted because the order of a directory listing is not fixed, while posts[0] must be the
        // earlier one.
        var posts = Directory.GetFiles(player.Data["posts"])
            .Select(path => NotificationFile.Parse(File.ReadAllBytes(path)))
            .OrderBy(post => post.SendAfterUtc)
            .ToList();
        Assert.Equal(
            [player.Now.AddHours(24), player.Now.AddHours(48)],
            posts.Select(post => post.SendAfterUtc.ToLocalTime()));
        Assert.Equal("You are waited by 112 more not open door, come and try your luck!", posts[0].Contents["en"]);
        Assert.NotNull(player.Visible("play"));
        // Six videos, though seven were started: the one closed after 3 seconds leaves no event
        // and no coins.
        Assert.Equal(
            ["Level_Hint 001", .. Enumerable.Repeat("RewardedVideo 20", 6), "Level_Skip 001"],
            player.Events("metrics.jsonl"));
    }

    private static void BuyTheWalkthroughAndWatchItTwice(Player player)
    {
        player.Click("help");
        player.Click("purchase");
        // Taken after the purchase and compared at the end, to show that neither showing of the
        // film changes the player's save.
        var save = player.SaveOnDisk;
        Assert.Equal(
            (0, 1),
            (player.Saved(SavedKeys.Balance).GetInt32(), player.Saved("UnlockWalkthrough1").GetInt32()));

        // The film is a world with a frame count and a level of its own. It is kept here so that
        // it can still be asked, once it is off the screen, whether its level was solved.
        var film = player.Phone.Shown!;
        player.Click("playerPause");
        var pausedAt = film.Frame;
        player.Wait(1);
        Assert.Equal(pausedAt, film.Frame);
        player.Click("playerPause");
        player.WaitUntil(() => !player.Phone.IsCovered, "the walkthrough ends");
        Assert.True(film.Get<GameManager>().currentLocationController!.IsCompleteLevel());

        player.Click("watch");
        Assert.True(player.Phone.IsCovered);
        player.Click("playerClose");
        Assert.False(player.Level!.IsCompleteLevel());
        Assert.Equal(save, player.SaveOnDisk);
    }

    private static void EarnCoinsAndSkip(Player player)
    {
        player.Click("passTab");
        player.Click("skip", rest: 1.2f);
        Assert.IsType<UIShopWindow>(player.Window);
        player.Click("video", rest: 3);
        player.Click("cardClose");
        Assert.Equal(0, player.Coins);

        // Six clips seen to the end, at 20 coins each, make 120, all of which the skip below
        // spends.
        for (var clip = 0; clip < 6; clip++)
        {
            player.Click("video", rest: 7);
        }

        Assert.Equal("120", player.Visible("coins")!.Label.Text);
        player.Click("close");
        player.Click("skip", rest: 0.1f);
        Assert.Equal(
            (0, 2),
            (player.Saved(SavedKeys.Balance).GetInt32(), player.Saved(SavedKeys.LastOpenedLevel).GetInt32()));
    }
}
