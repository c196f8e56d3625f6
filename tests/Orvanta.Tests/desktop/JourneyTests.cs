/*
 * Plays one save from the consent through every door and then every promo level, and checks coins,
 * events and saved states along the way and at the end. PassThrough expects its door's level to be
 * open already and, except at the last door, leaves the next one open, so the doors must be taken
 * in order.
 */
namespace Orvanta.Tests;

public class JourneyTests
{
    private const int HiddenCoins = 24;

    [Fact]
    public void From_the_consent_through_every_door_to_the_farewell_and_on_through_the_promo_levels()
    {
        using var player = new Player();
        player.Click("accept");
        player.Click("play");
        player.Click("door 1", rest: 1.1f);
        for (var door = 1; door <= LevelId.DoorCount; door++)
        {
            PassThrough(player, door);
        }

        Assert.Equal(player.Game.Texts["PhraseLastLevel"], player.Visible("message")!.Label.Text);
        player.Click("dismiss");
        player.Click("cardClose");
        Assert.Null(player.Level);

        var coins = Enumerable.Range(1, LevelId.DoorCount)
            .Count(door => !PreferencesManager.Instance.GetCoinState(door));
        Assert.Equal(HiddenCoins, coins);
        // Starting from 60 coins, each of the 24 finds may add 3 to 6: between 132 and 204.
        Assert.InRange(player.Coins, 60 + (3 * HiddenCoins), 60 + (6 * HiddenCoins));

        for (var promo = 1; promo <= LevelId.PromoCount; promo++)
        {
            player.Now = player.Now.AddHours(49);
            player.Click("back");
            player.Click("promo");
            player.Click($"icon{promo}", rest: 1.1f);
            player.Solve();
            player.Click("cardClose");
            player.Click("back", rest: 2.1f);
        }

        // The order counts: the achievement comes right after the win of door 30. The second
        // argument of Range is a count, so DoorCount - 30 ends the list at DoorCount.
        string[] expected =
        [
            .. Enumerable.Range(1, 30).Select(door => $"Level_Win {door:D3}"),
            "mobile_level_achieved 030",
            .. Enumerable.Range(31, LevelId.DoorCount - 30).Select(door => $"Level_Win {door:D3}"),
            .. Enumerable.Range(1, LevelId.PromoCount).Select(promo => $"TapBonusLevel {promo:D2}"),
        ];
        Assert.Equal(expected, player.Events("app-events.jsonl"));
        Assert.All(
            Enumerable.Range(1, LevelId.DoorCount),
            door => Assert.Equal(3, player.Saved(SavedKeys.State(door)).GetInt32()));
        Assert.Empty(player.Logged);
    }

    private static void PassThrough(Player player, int door)
    {
        // Every fifth door starts covered, and the card is closed before the level is solved: door
        // 5 gives (5, true), door 6 gives (6, false).
        Assert.Equal((door, door % 5 == 0), (player.Level!.id, player.Phone.IsCovered));
        if (player.Phone.IsCovered)
        {
            player.Click("cardClose", rest: 0.1f);
        }

        player.Solve();
        // True at 20, 30, 40 and so on; door 10 is a multiple of ten but below 20.
        Assert.Equal(door >= 20 && door % 10 == 0, player.Visible("ratePage") is not null);
        if (door == 20)
        {
            player.Click("like");
            player.Click("rate");
            Assert.Equal(["market://details?id=games.orvanta&referrer=utm_source%3DRateButton"], player.OpenedLinks);
        }
        else if (player.Visible("ratePage") is not null)
        {
            player.Click("later");
        }

        if (door < LevelId.DoorCount)
        {
            player.Click("nextLevel", rest: 1.1f);
        }
    }
}
