/*
 * Plays whole levels through a simulated player to check saving, doors, hints, the keypad, coins,
 * ads and promo doors. A test first creates a Player, which starts the game, and only then reaches
 * the game's singletons through their Instance properties. Input goes in as clicks, presses and
 * the back key, or as direct calls on a level or manager. Time moves only as the player waits or
 * rests after a click, so the waits in a test add up to a position on the game's clock.
 */
using LevelState = Orvanta.Game.GameManager.LevelState;

namespace Orvanta.Tests;

public class FlowTests
{
    [Fact]
    public void Completion_and_the_next_door_are_saved_in_the_same_frame_and_a_completed_door_stays_so()
    {
        using var player = Player.InLevel(1);
        player.Level!.CompleteLevel(true);
        // A single step: both states have to be in the save after one frame, or a kill just after
        // solving could lose the next door.
        player.Phone.Step();
        Assert.Equal((3, 1), (player.Saved("Level001.State").GetInt32(), player.Saved("Level002.State").GetInt32()));

        // Opening a completed door again must neither lower its state nor move the last opened
        // level back from 2 to 1.
        PreferencesManager.Instance.OpenLevel(1);
        Assert.Equal(LevelState.COMPLETED, PreferencesManager.Instance.GetLevelState(1));
        Assert.Equal(2, PreferencesManager.Instance.GetLastOpenedLevelID());
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(114, false, false)]
    public void A_solved_door_opens_but_a_skipped_one_and_the_last_one_stay_shut(int level, bool skip, bool opens)
    {
        using var player = Player.InLevel(level);
        var door = player.Level!.door!;
        // Read before the level ends, because a door's collider need not be enabled at the start.
        // A door that stays shut must keep the state it had; one that opens must lose its
        // collider.
        var answered = door.Collider.Enabled;
        if (skip)
        {
            player.Level.SkipLevel();
        }
        else
        {
            player.Level.CompleteLevel(true);
        }

        player.Wait(1.6f);
        Assert.Equal((opens ? 0 : 1, answered && !opens), (door.Opacity, door.Collider.Enabled));
    }

    [Fact]
    public void A_restart_reloads_the_same_level_with_one_hint_even_if_it_is_solved_during_the_fade()
    {
        using var player = Player.InLevel(1);
        var old = player.Level!;
        GameManager.Instance.RestartLevel();
        // The second call lands while the first restart is still fading and must not load the
        // level twice.
        GameManager.Instance.RestartLevel();
        player.Wait(0.5f);
        // Solving the outgoing level must not turn the restart into a move to level 2.
        old.CompleteLevel(true);
        player.Wait(2);

        Assert.Equal((1, false), (player.Level!.id, old.IsPresent()));
        Assert.NotNull(player.Visible("arrow"));
        // One dismissal has to leave no window, which shows that the two restarts queued only one
        // hint.
        player.Click("dismiss");
        Assert.Null(player.Window);
    }

    /// <summary>
    /// The hint is due at 120 s: nothing at 110, and ten seconds later either the hint or, if the
    /// game was paused, still the pause window.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_comes_after_two_minutes_unless_a_window_is_open(bool paused)
    {
        using var player = Player.InLevel(2);
        player.Wait(110);
        Assert.Null(player.Window);
        if (paused)
        {
            player.Click("pause");
        }

        player.Wait(10);
        Assert.IsType(paused ? typeof(UIPauseWindow) : typeof(UICharacterWindow), player.Window);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_that_comes_due_during_a_press_or_a_code_waits_until_it_is_over(bool typing)
    {
        using var player = Player.InLevel(typing ? 4 : 2);
        var keypad = UIKeyboardController.Instance;
        if (typing)
        {
            player.Click("lock");
        }

        // Press at 116 s and hold for 4 s, so that the hint comes due while the finger is down.
        player.Wait(116);
        var held = typing ? keypad.Node.Child("key1").Point : player.Visible("barricade")!.Collider.Bounds.Center;
        player.Phone.Press(held);
        player.Wait(4);
        Assert.Null(player.Window);

        player.Phone.Release(held);
        player.Wait(0.1f);
        if (typing)
        {
            // Releasing the key enters the 1, but the hint still holds back because a code has
            // been started. It appears only after keyX is stroked.
            Assert.Equal(("1", null), (keypad.currentText, player.Window));
            player.Game.Stroke([keypad.Node.Child("keyX").Point]);
            player.Wait(0.6f);
        }

        // The held press must still do its own work; the hint may not swallow it.
        Assert.Contains(typing ? Sound.MenuClick : Sound.WoodCrunch, player.Heard);
        Assert.IsType<UICharacterWindow>(player.Window);
    }

    [Fact]
    public void Leaving_a_level_takes_the_keypad_and_the_next_level_button_with_it()
    {
        using var player = Player.InLevel(4);
        player.Click("lock");
        player.Level!.CompleteLevel(true);
        GameManager.Instance.BackToMenu();
        player.Wait(2.5f);

        Assert.Null(player.Visible("wrapper"));
        // Both values matter: a button with alpha 0 but an enabled collider would be invisible and
        // still take clicks.
        Assert.Equal((0f, false), (ButtonNextLevel.Instance.Sprite.Alpha, ButtonNextLevel.Instance.Collider.Enabled));
    }

    [Fact]
    public void A_wrong_code_jiggles_and_clears_and_a_right_one_reaches_only_its_own_lock()
    {
        using var player = Player.InLevel(4);
        var keypad = UIKeyboardController.Instance;
        void Type(string code) =>
            code.ToList().ForEach(key => player.Game.Stroke([keypad.Node.Child($"key{key}").Point]));
        player.Click("lock");
        // The fourth key completes a wrong code. The fifth, a 1, comes while that code is still
        // showing and must be ignored, so the text stays 0000.
        Type("00001");
        Assert.Equal(("0000", Sound.Error), (keypad.currentText, player.Heard[^1]));
        player.WaitUntil(() => player.Game.Camera.Offset != Vector2.Zero, "the picture jiggles", patience: 0.3f);
        player.Wait(0.5f);
        Assert.Equal(("", Vector2.Zero), (keypad.currentText, player.Game.Camera.Offset));

        Type(keypad.locationKeyboard!.validValue[..3]);
        // The rest of the right code is entered by a direct call, with no frame in between, so the
        // level is destroyed before the answer can reach its lock. The newly loaded level 4 must
        // not receive it.
        keypad.AddValue(keypad.locationKeyboard.validValue[3..]);
        player.Level!.Node.Destroy();
        GameManager.Instance.LoadLevel(4);
        player.Wait(4);
        Assert.False(player.Level!.IsCompleteLevel());
        Assert.True(keypad.locationKeyboard.Enabled);
    }

    [Fact]
    public void The_back_key_opens_nothing_during_a_fade()
    {
        using var player = Player.InLevel(2);
        player.PressBack();
        // Resting only 0.6 s puts the next back key inside the fade to the menu.
        player.Click("menu", rest: 0.6f);
        player.PressBack(rest: 2);
        Assert.Null(player.Window);
    }

    /// <summary>
    /// With 0 coins a charge could not be paid and would fail; with 120 it would show in the
    /// balance.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 120)]
    public void A_door_passed_before_is_skipped_again_free_of_charge(bool onALaterVisit, int coins)
    {
        using var player = Player.InLevel(1, coins);
        player.Solve();
        if (onALaterVisit)
        {
            GameManager.Instance.LoadLevel(1);
        }

        player.Click("help");
        player.Click("passTab");
        player.Click("skip", rest: 2);

        Assert.Equal((coins, null, true), (player.Coins, player.Window, ButtonNextLevel.Instance.Collider.Enabled));
        Assert.DoesNotContain(Sound.Error, player.Heard);
    }

    [Fact]
    public void A_hidden_coin_pays_once()
    {
        using var player = Player.InLevel(4, coins: 0);
        player.Click("tree");
        player.Click("coin", rest: 2);
        Assert.InRange(player.Coins, 3, 6);
        Assert.Null(player.Window);

        GameManager.Instance.LoadLevel(4);
        player.Wait(2.1f);
        player.Click("tree");
        // On a later visit the coin is still in the scene, but its collider is off, so it cannot
        // be collected twice.
        Assert.False(player.Visible("coin")!.Collider.Enabled);
    }

    [Fact]
    public void A_door_that_does_not_exist_leaves_the_player_in_the_menu()
    {
        using var player = new Player([]);
        // Level 114 is the last, so 115 is the first number without a door. The final click shows
        // that the menu still responds.
        GameManager.Instance.LoadLevel(115);
        player.Wait(2);
        Assert.Null(player.Level);
        player.Click("play");
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Every_fifth_level_opens_behind_an_interstitial_that_closes_at_once(int level, bool hasAd)
    {
        using var player = Player.InLevel(level, settings: new Settings());
        Assert.Equal(hasAd, player.Phone.IsCovered);
        // For level 4 nothing covers the game, and the back key must not change that.
        player.PressBack();
        Assert.False(player.Phone.IsCovered);
    }

    [Fact]
    public void With_ads_off_there_is_no_banner_and_a_video_gives_the_alert()
    {
        using var player = Player.InLevel(1, settings: new Settings { Ads = false });
        player.Click("help");
        player.Click("video");

        Assert.Null(player.Visible("bannerAd"));
        Assert.Equal(player.Game.Texts["LabelNoVideosAvailable"], player.Visible("alertText")!.Label.Text);
        player.Wait(2);
        Assert.Null(player.Visible("alertText"));
    }

    [Fact]
    public void Promo_doors_open_one_a_visit_and_every_two_days()
    {
        using var player = new Player([]);
        // Each pair is the hours to add and the doors then open. After 47 hours none is open, at
        // 49 the first is, and 47 more are too few for another. The 200 hours span four periods of
        // two days yet open just one door, and a visit with no time passed opens none.
        foreach (var (hours, open) in new[] { (47, 0), (2, 1), (47, 1), (200, 2), (0, 2) })
        {
            player.Now = player.Now.AddHours(hours);
            player.Click("promo");
            Assert.Equal(open, PromoLoader.Instance.promoLevels.Count(icon => icon.Collider.Enabled));
            player.Click("back");
        }
    }
}
