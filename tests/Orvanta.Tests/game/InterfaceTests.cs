/*
 * Checks the windows, texts, level map, tutorial hand, sound switch and screen layout of the
 * running game. Each test starts a Player, drives it by clicks, the back key or direct calls to
 * the managers, and then looks at nodes, opacity and hit tests. Many checks fall in the middle of
 * a fade, so the rest times given to PressBack and Click are part of what is tested: changing one
 * may move a check to before or after the fade it is meant to catch. Heard collects the sounds
 * played and is cleared where only later ones count.
 */
using Console = Orvanta.Game.Diagnostics.Console;

namespace Orvanta.Tests;

public class InterfaceTests
{
    public static TheoryData<string> Languages => [.. TextTables.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_translated_and_fits_its_box_at_a_readable_size(string language)
    {
        using var player = new Player(new() { [SavedKeys.Language] = language });
        var table = TextTables.Load(language);
        // The keys are sorted before comparing, so a missing or an extra key fails while the order
        // in the table does not matter.
        Assert.Equal(TextTables.Load("en-US").Keys.Order(), table.Keys.Order());

        // The labels come from two trees, the game's and the phone shell's. Nodes without a label
        // and labels with an empty key have nothing to translate and are left out.
        var labels = player.Game.Root.Descendants().Concat(player.Phone.Shell.Root.Descendants())
            .Select(node => node.Find<UILabel>())
            .Where(label => label is { labelKey.Length: > 0 });
        Assert.All(labels, label =>
        {
            // Setting the text makes the layout choose a size that fits the box; a long
            // translation shrinks it, and below 16 it counts as unreadable.
            label!.Node.Label.Text = table[label.labelKey];
            Assert.True(
                label.Node.Label.Layout.Size >= 16,
                $"{label.labelKey} shrinks to {label.Node.Label.Layout.Size}.");
        });
    }

    /// <summary>
    /// A system language without its own table gets a related one, whether written with a hyphen or
    /// an underscore, and otherwise en-US.
    /// </summary>
    [Theory]
    [InlineData("uk-UA", "ru-RU")]
    [InlineData("zh_TW", "zh-CN")]
    [InlineData("fr", "en-US")]
    public void The_first_language_follows_the_system(string system, string expected)
    {
        using var player = new Player([], systemLanguage: system);
        Assert.Equal(expected, player.Saved(SavedKeys.Language).GetString());
    }

    [Fact]
    public void A_window_that_is_fading_out_takes_no_clicks_and_can_be_shown_again()
    {
        using var player = Player.InLevel(1);
        player.PressBack();
        var restart = player.Visible("restart")!;
        // After 0.1 s the window is still fading, so its button is on screen but must not be hit.
        player.PressBack(rest: 0.1f);
        Assert.NotEqual(restart, player.Game.Input.Hit(restart.Point));

        // The same window is asked for again before its fade has ended. The old fade must not hide
        // it afterwards.
        player.PressBack(rest: 1);
        Assert.Equal((true, 1f), (player.Window!.Node.Active, player.Window.Node.Opacity));
        Assert.Equal(0.7f, UIManager.Instance.windowsBlackHover.Node.Opacity);
    }

    [Fact]
    public void The_room_takes_a_touch_again_while_the_backdrop_of_the_last_window_lifts()
    {
        using var player = Player.InLevel(1);
        var backdrop = UIManager.Instance.windowsBlackHover.Node;
        // A point that only the backdrop covers, so a hit there tells whether the backdrop takes
        // touches.
        var corner = new Vector2(-2.2f, -3.8f);
        player.PressBack(rest: 1);
        Assert.Equal(backdrop, player.Game.Input.Hit(corner));

        player.PressBack(rest: 0.1f);
        // The backdrop is still active and fading here, yet touches have to pass through it to the
        // room.
        Assert.True(backdrop.Active);
        Assert.NotEqual(backdrop, player.Game.Input.Hit(corner));

        player.PressBack(rest: 1);
        Assert.Equal(backdrop, player.Game.Input.Hit(corner));
    }

    [Fact]
    public void A_window_waits_for_the_one_it_covers_to_fade_and_the_guide_does_not()
    {
        using var player = Player.InLevel(2, coins: 0);
        player.Click("help");
        var help = player.Window!;
        player.Click("passTab");
        // With no coins the skip leads to the shop. At 0.45 s the help window is still current and
        // almost gone; 0.15 s later the shop is current and less than half faded in.
        player.Click("skip", rest: 0.45f);
        Assert.Equal(help, player.Window);
        Assert.InRange(help.Node.Opacity, 0.001f, 0.1f);
        player.Wait(0.15f);
        var store = Assert.IsType<UIShopWindow>(player.Window);
        Assert.True(store.Node.Opacity < 0.5f);

        player.Wait(0.5f);
        player.Heard.Clear();
        UIManager.Instance.ShowCharacterWindow(
            new(-0.6f, -1),
            new(1.15f, 1.7f),
            "LabelPass",
            UICharacterPages.messagePage);
        // Showing the guide makes no sound of its own, so the sounds counted at the end come from
        // the back key alone.
        Assert.Empty(player.Heard);
        player.Wait(0.6f);
        Assert.IsType<UICharacterWindow>(player.Window);
        Assert.False(store.Node.Active);

        // Closing goes back through the stack, newest first: the guide uncovers the shop, the shop
        // uncovers the help window, and each must return at full opacity.
        foreach (var beneath in new UIWindow[] { store, help })
        {
            player.PressBack();
            Assert.Equal((beneath, 1f), (player.Window, beneath.Node.Opacity));
        }

        player.PressBack();
        Assert.Null(player.Window);
        Assert.False(UIManager.Instance.windowsBlackHover.Node.Active);
        Assert.Equal([Sound.MenuClick, Sound.MenuClick, Sound.MenuClick], player.Heard);
    }

    [Fact]
    public void The_coin_window_starts_afresh_and_closes_only_itself()
    {
        using var player = Player.InLevel(1);
        var ui = UIManager.Instance;
        Vector2 ShowCoins()
        {
            ui.ShowWindow(UIManager.WIDGET_COIN_WINDOW, new EngineEvent());
            // The scale has to be back at one on every showing, and the returned point lets two
            // showings be compared, so leftovers of an earlier animation would be noticed.
            Assert.Equal(Vector2.One, player.Visible("add")!.Scale);
            return player.Visible("add")!.Point;
        }

        var first = ShowCoins();
        player.PressBack(rest: 0.1f);
        // The coin window is still closing when this opens the pause window. Its end, within the 2
        // s rest, must not close the pause window as well.
        player.PressBack(rest: 2);
        Assert.IsType<UIPauseWindow>(player.Window);
        player.PressBack();

        Assert.Equal(first, ShowCoins());
        player.Level!.ShowHint();
        player.Wait(2);
        player.Click("dismiss");
        // The coin window must not come back once the hint that was shown over it is dismissed.
        Assert.Null(player.Window);
    }

    [Fact]
    public void The_map_shows_one_arrow_parts_its_clouds_and_scrolls_within_its_ends()
    {
        using var player = new Player([]);
        var map = UIManager.Instance.levelsController;
        player.Click("play");
        PreferencesManager.Instance.OpenLevel(114);
        map.UpdateLevelButtons();
        player.Wait(2.5f);

        // The first entry is skipped because the list is indexed by level number, so doors begin
        // at index 1.
        Assert.Equal(
            [114],
            map.buttons.Skip(1).Where(door => door.arrowAnimator.Sprite.Visible).Select(door => door.levelID));
        Assert.All(map.clouds, cover => Assert.False(cover.Node.Active));
        Assert.True(Space.Picture.Contains(map.buttons[114].Node.Point));

        // Far more wheel than the map is long, so it must stop exactly at its limit.
        player.Phone.Wheel(-500);
        player.Wait(2);
        Assert.Equal(map.range.Max, map.Node.LocalPoint.Y);
        // The drag begins on door 1. It has to scroll the map and not count as a click that would
        // open the level.
        player.Game.Stroke(Stepping.Along([map.buttons[1].Node.Point, new(0, -3.9f)], speed: 4));
        player.Wait(2);
        Assert.True(map.Node.LocalPoint.Y < map.range.Max);
        Assert.Null(player.Level);
    }

    [Fact]
    public void A_gesture_shows_where_it_is_asked_for_even_after_circling()
    {
        using var player = Player.InLevel(2);
        var tutorial = TutorialController.Instance;
        var centre = new Vector2(1, -2);
        tutorial.Rotate(centre, radius: 1, time: 2, delay: 0);
        player.Wait(0.7f);
        // The hand stays on the circle of radius 1 and upright while it goes round. The angle is
        // compared as a turn, so that a value close to a full turn also counts as upright.
        Assert.Equal(1, Vector2.Distance(centre, tutorial.cursorHand.Point), 0.001f);
        Assert.Equal(0, Geometry.Turn(0, tutorial.cursorHand.Rotation), 0.001f);

        // The tap interrupts a circle that lasts 2 s, and no offset from it may remain.
        tutorial.Tap(new Vector2(-1, 1));
        player.Wait(0.5f);
        Assert.Equal(new Vector2(-1, 1), tutorial.cursorHand.Point);
    }

    [Fact]
    public void Stars_blink_only_while_they_are_switched_on()
    {
        using var player = Player.InLevel(2);
        var star = player.Visible("barricade star")!;
        player.Click("pause");
        player.Click("starsSwitch", rest: 3);
        // A blink is expected within 11 s once the stars are on, so 25 s without one covers more
        // than two such waits.
        for (var second = 0; second < 25; second++)
        {
            player.Wait(1);
            Assert.Equal(Vector2.Zero, star.Scale);
        }

        player.Click("starsSwitch");
        player.WaitUntil(() => star.Scale.X == 0.5f, "the star blinks", patience: 11);
    }

    [Fact]
    public void Muting_is_saved_and_silences_effects_and_music()
    {
        using var player = new Player([]);
        player.Click("mainButton", rest: 1);
        player.Heard.Clear();
        player.Click("sound");
        // The relaunch proves that the mute was saved. The music still plays, but muted.
        player.Relaunch();
        player.Click("play");

        Assert.Empty(player.Heard);
        Assert.True(AudioManager.Instance.menuAudioSource is { IsPlaying: true, Mute: true });
    }

    [Fact]
    public void Canvases_follow_the_window_and_on_a_phone_the_safe_area()
    {
        using var player = new Player([]);
        var (screen, changes) = (player.Game.Screen, new List<string>());
        CanvasHelper.onResolutionChange.AddAction(() => changes.Add("resolution"));
        CanvasHelper.onOrientationChange.AddAction(() => changes.Add("orientation"));
        screen.Size = new Vector2(1600, 800);
        player.Wait(0.1f);
        Assert.Equal((true, new Vector2(1600, 800)), (CanvasHelper.isLandscape, CanvasHelper.CanvasSize()));

        (screen.IsMobile, screen.Orientation, screen.SafeArea) =
            (true, ScreenOrientation.LandscapeLeft, Rect.At(100, 0, 1500, 800));
        player.Wait(0.1f);
        Assert.Equal(new Vector2(1500, 800), CanvasHelper.SafeAreaSize());
        // Over both changes each callback runs exactly once, so the new safe area alone must not
        // raise the resolution event again.
        Assert.Equal(["resolution", "orientation"], changes);
    }

    [Fact]
    public void The_console_shows_the_log_when_a_setting_asks_for_it()
    {
        using var player = new Player([], new Settings { Console = true });
        player.Game.Log.Info("hello");
        player.Wait(0.1f);

        Assert.NotNull(player.Visible("console")!.Find<Console>());
        Assert.Equal("\nhello\n", player.Visible("gui")!.Child("text").Label.Text);
    }

    [Fact]
    public void Random_input_over_the_menus_and_windows_does_no_harm()
    {
        using var player = new Player([], new Settings { Ads = false });
        // The fixed seed makes a failing run repeatable. The test asserts nothing itself: an
        // exception out of an action is what fails it.
        var monkey = new Monkey(player.Game, seed: 1);
        for (var action = 0; action < 1500; action++)
        {
            monkey.Act();
        }
    }
}
