/*
 * Plays single levels by scripted moves and checks the sounds heard, in order, and whether the
 * level completes. Each test owns a fresh Playing, disposed at its end.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class ForestTests
{
    [Fact]
    public void Level2_ignores_taps_while_a_board_falls()
    {
        using var level = new Playing(2);
        level.Do(Tap("barricade") with { Beat = 0 });
        // Strokes the point just tapped once more; a second sound in the list would show that this
        // tap was taken.
        level.World.Stroke([level.World.Input.Point]);
        level.Do(Pause(1));

        Assert.Equal([Sound.WoodCrunch], level.Heard);
    }

    [Fact]
    public void Level5_starts_over_after_a_wrong_lotus()
    {
        using var level = new Playing(5);
        var pond = level.The<Level005LotusController>();
        Step[] order = [.. pond.correct.Select(number => Tap(pond.lotuses[number]))];

        // The second lotus is skipped, so the third comes too early; playing the whole order
        // afterwards shows that the level begins again from the first.
        level.Do(order[0], order[2]);
        Assert.Equal([Sound.Magic, Sound.Error], level.Heard);

        level.Do([.. order, Pause(0.5f)]);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level8_lever_springs_back_while_its_stone_is_away()
    {
        using var level = new Playing(8);
        var lever = level.All<Level008Lever>()[0];
        level.Do(Tap(lever, when: () => !lever.stoneStage.isUpside));

        Assert.Equal([Sound.Lever, Sound.Error], level.Heard);
        level.Finish();
    }

    [Fact]
    public void Level9_does_not_open_before_the_spring_runs()
    {
        using var level = new Playing(9);
        level.Do(Swipe("scroller", Direction.Left), Swipe("scroller", Direction.Right));

        Assert.False(level.IsComplete);
        Assert.Equal(0, level["scene"].Point.X);
    }
}
