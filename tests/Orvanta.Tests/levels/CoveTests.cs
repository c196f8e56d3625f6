/*
 * Plays levels 28 to 36 with simulated input, mostly making moves too early, twice or in the wrong
 * place, and checks that the level refuses them without getting stuck. Do runs moves in order, and
 * a move with a Beat of 0 is read while its animation still runs, where IsTweening shows what
 * jolted. A closing Finish proves that the level can still be won from the state the test left.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class CoveTests
{
    [Fact]
    public void Level28_opens_an_empty_shell_only_once()
    {
        using var level = new Playing(28);
        var shell = level.The<Level028Shell>();
        shell.Node.Point = Vector2.Zero;
        shell.Activate(isEmpty: true);

        level.Do(Drag("knife", to: shell) with { Beat = 0 });
        // The drag has no beat after it, so this second use comes before the first opening is
        // over; Magic must still be heard once.
        shell.knife.Use();
        level.Do(Pause(1.5f));

        Assert.Single(level.Heard, Sound.Magic);
        Assert.Equal(Level028Net.Depths, shell.Node.Position);
    }

    [Fact]
    public void Level29_rungs_dropped_on_one_spot_take_the_nearest_free_places()
    {
        using var level = new Playing(29);
        // The first rung takes place 4, so the second, let go on the same spot, has to go to place
        // 3.
        level.Do(Drag("rung1", to: "rungPlace4"), Drag("rung2", to: "rungPlace4"));

        Assert.Equal(0, level["rung1"].DistanceTo(level["rungPlace4"]), 0.001f);
        Assert.Equal(0, level["rung2"].DistanceTo(level["rungPlace3"]), 0.001f);
    }

    [Fact]
    public void Level30_coin_leaves_its_slide_for_good_once_tapped()
    {
        using var level = new Playing(30);
        var coin = level["coin"];
        Assert.False(coin.Collider.Enabled);

        level.Do(Tilt(Direction.Left, until: () => coin.Point.X < 0.7f), Tap(coin) with { Beat = 0 });
        while (coin.Active)
        {
            Assert.False(coin.Collider.Enabled);
            // Poking on each pass tests the whole time the coin takes to go, and not just the
            // first moment.
            level.Poke(coin);
        }

        Assert.Equal(0, coin.Point.X, 0.001f);
    }

    [Fact]
    public void Level30_hook_finds_nothing_in_the_dark()
    {
        using var level = new Playing(30);
        var home = level["hook"].Point;
        level.Do(Drag("hook", to: "key"), Pause(0.5f));

        Assert.False(level.The<Level030Key>().IsPulled);
        Assert.Equal(0, Vector2.Distance(home, level["hook"].Point), 0.001f);
        level.Finish();
    }

    [Fact]
    public void Level31_keeps_unnamed_books_strapped_shut_and_takes_the_code_at_any_time()
    {
        using var level = new Playing(31);
        level.Do(Drag("knife", to: "apple"), Drag("half2", to: "parrot"), Tap("shelf"));
        level.Heard.Clear();
        // Tapping points rather than nodes lets whatever lies on top there answer.
        level.Do(Tap(level["book2"].Point), Tap(level["shelved2"].Point));

        // The books stay strapped in the shelf, which stays open and only rocks them.
        Assert.False(level["openBook"].Active);
        Assert.True(level["books"].Active);
        Assert.Equal([Sound.Tap, Sound.Tap], level.Heard);
        Assert.Equal([0f, 1f], new[] { "strap1", "strap2" }.Select(strap => level[strap].Opacity));

        level.Do(Tap(new Vector2(0, -3)), EnterCode(level.The<Level031Box>()), Pause(1));
        Assert.False(level.IsComplete);

        level.Do(Drag("key", to: "door"));
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level34_refuses_an_early_key_a_bigger_barrel_and_a_barrel_without_a_lid()
    {
        using var level = new Playing(34);
        var quay = level.The<Level034PlaceController>();
        level.Do(Drag("key", to: "lock"), Tap("place2"));
        Assert.True(level["key"].IsAlive);
        Assert.Equal([Sound.Error], level.Heard);

        level.Do(Tap("place1"), Tap("place2"), Tap("place1"), Tap("place2"));
        Assert.Equal(Sound.Error, level.Heard[^1]);
        Assert.False(quay.coverSmall.Collider.Enabled);

        // The refused move leaves place1 chosen, so the first tap here sets its next barrel on
        // place3. The other two then try place2's barrel on that one, which has no lid; the move
        // is refused and each place keeps one barrel.
        level.Do(Tap("place3"), Tap("place2"), Tap("place3"));
        Assert.Equal(Sound.Drop, level.Heard[^1]);
        Assert.True(quay.places[1].IsActive);
        Assert.All(quay.places, place => Assert.Single(place.chairStack));
    }

    [Fact]
    public void Level34_open_barrel_jolts_with_its_lid_and_the_needle_counts_the_barrels_on_the_scales()
    {
        using var level = new Playing(34);
        level.Do(Tap("place1"), Tap("place2"), Tap("place1"), Tap("place3"), Pause(0.5f));
        // A lean of -33 degrees, since rotation reads from 0 to 360.
        Assert.Equal(360 - 33, level["needle"].Rotation, 0.01f);

        level.Do(Tap("place2"), Pause(0.5f), Tap("place3") with { Beat = 0 });
        Assert.Equal(Sound.Drop, level.Heard[^1]);
        Assert.True(level["barrel1"].IsTweening, "the chosen barrel balks");
        Assert.True(level["barrel2"].IsTweening && level["lid2"].IsTweening);
        // Lids jolt only with the barrel that is struck, and barrel1 is the one being moved.
        Assert.False(level["lid1"].IsTweening);
        Assert.Single(level.The<Level034PlaceController>().places[2].chairStack);
    }

    [Fact]
    public void Level34_a_lid_let_go_over_another_barrel_rocks_that_barrel_and_goes_home()
    {
        using var level = new Playing(34);
        var home = level["lid3"].Point;
        level.Do(Tap("place1"), Tap("place3"), Pause(0.5f), Drag("lid3", to: "barrel1") with { Beat = 0 });
        Assert.True(level["barrel1"].IsTweening);

        // The pause ends the first jolt, so that any movement seen after the drop on the empty
        // place2 would be a new one.
        level.Do(Pause(1), Drag("lid3", to: "place2") with { Beat = 0 });
        Assert.False(level["barrel1"].IsTweening || level["barrel2"].IsTweening || level["barrel3"].IsTweening);
        level.Do(Pause(1));
        Assert.Equal(home, level["lid3"].Point);
        Assert.Empty(level.Heard.Except([Sound.Drop]));
    }

    [Fact]
    public void Level35_refuses_every_step_out_of_turn()
    {
        using var level = new Playing(35);
        level.Do(Drag("powder", to: "cannon"), Drag("lamp", to: "cannon"), Swipe("cannon", Direction.Right));

        Assert.Equal([Sound.Error, Sound.Error, Sound.MenuClick], level.Heard);
        Assert.Equal(Level035CannonState.START, level.The<Level035Cannon>().state);
        level.Finish();
    }

    [Fact]
    public void Level35_a_refusal_jolts_the_drill_picture_of_the_step_that_is_due()
    {
        using var level = new Playing(35);
        string[] Jolting() => [.. Enumerable.Range(1, 8).Select(n => $"step{n}").Where(step => level[step].IsTweening)];

        level.Do(Drag("powder", to: "cannon") with { Beat = 0 });
        Assert.Equal(["step1"], Jolting());

        // The pause lets step1 come to rest, or it would still be listed with the next jolt.
        level.Do(Pause(0.5f), Tilt(Direction.Right, until: () => level.The<Level035Cannon>().isMoved));
        // The tilt was step 1 and these three loads are steps 2 to 4, so the lamp is refused in
        // favour of step 5, the swipe.
        level.Do(Drag("powder", to: "leftEnd"), Drag("ramrod", to: "leftEnd"), Drag("ball", to: "leftEnd"));
        level.Do(Drag("lamp", to: "cannon") with { Beat = 0 });
        Assert.Equal(["step5"], Jolting());

        level.Do(Pause(0.5f), Swipe("cannon", Direction.Right), Drag("lamp", to: "cannon") with { Beat = 0 });
        Assert.Equal(["step6"], Jolting());
    }

    [Fact]
    public void Level36_makes_one_step_a_press_and_can_be_won_after_a_wrong_turn()
    {
        using var level = new Playing(36);
        // A turn of 800 degrees is two rounds and 80 more in one press, yet it may count only
        // once, to -1.
        level.Do(Turn("wheel", -800, new Vector2(0, 0.7f)));

        Assert.Equal(-1, level.The<Level036Valve>().dirrection);
        Assert.False(level["letGo"].Active);
        Assert.True(level["buoyWay"].Sprite.FlipX);
        Assert.Equal("•", level["buoyTurns"].Label.Text);
        level.Finish();
    }
}
