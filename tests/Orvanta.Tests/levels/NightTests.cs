/*
 * Plays levels from 47 to 54, looking at input that arrives at awkward moments and at puzzles
 * whose answer must agree with what is shown. `Do` runs steps with their pauses, while `Poke`
 * touches a node at once and is used to put two inputs close together. Expected values are often
 * worked out from the level's own data, such as the tune, the ring or the machine's rows, so the
 * tests follow a change to that data.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class NightTests
{
    [Fact]
    public void Level47_wrong_note_wipes_the_second_half_even_while_a_note_fades_in()
    {
        using var level = new Playing(47);
        var box = level.The<Level047PianoController>();
        // The box ignores touches while it plays, so its collider marks the moment when the player
        // may answer.
        level.Do(Tap(box), WaitUntil(() => box.Collider.Enabled, "the tune is over"));
        // The eighth note is right and starts to fade in; the wrong one follows immediately. The
        // fade must not bring the note back after the wipe.
        level.Poke(box.buttons[box.correct[7]].Node);
        level.Poke(box.buttons[0].Node);
        level.Do(Pause(1));

        Assert.Equal(Sound.Error, level.Heard[^1]);
        // The seven notes given at the start stay at full alpha, and the seven the player adds are
        // back at zero.
        Assert.Equal([.. Enumerable.Repeat(1f, 7), .. new float[7]], box.notes.Select(note => note.Alpha));
        level.Finish();
    }

    [Fact]
    public void Level47_piano_is_silent_in_a_muted_game()
    {
        using var level = new Playing(47);
        AudioManager.Instance.Mute();
        level.Do(Tap("pianoKey1"), Tap("box"), Pause(2));

        Assert.Empty(level.Heard);
    }

    [Fact]
    public void Level49_ends_once_when_the_last_two_taps_come_together()
    {
        using var level = new Playing(49);
        level.Do(Tap("lamp1"), Tap("lamp3"), Tap("lamp5"));
        // The last two lamps are touched with no pause between them, so both may see the level as
        // solved. The long pause leaves time for a second ending to be heard.
        level.Poke(level["lamp6"]);
        level.Poke(level["lamp8"]);
        level.Do(Pause(3));

        Assert.Single(level.Heard, Sound.CompleteLevel);
    }

    [Fact]
    public void Level50_has_no_way_to_the_bed_without_the_wheel_and_no_dead_end()
    {
        using var level = new Playing(50);
        // Repeated because one fall proves little: each time the hedgehog must come down on the
        // big cloud again, and still be free to try once more.
        for (var fall = 0; fall < 12; fall++)
        {
            level.Do(Tap("hedgehog"), WaitUntil(() => level["hedgehog"].Collider.Enabled, "it has landed"));
            Assert.Same(level["bigCloud"], level["hedgehog"].Parent);
        }

        level.Finish();
    }

    /// <summary>
    /// The delays shift the moment at which the wheel is tapped, and the reaction time lets the
    /// ring turn on a little between the light and the jump.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5f, 0)]
    [InlineData(3, 0.3f)]
    [InlineData(4.5f, 0.3f)]
    public void Level50_gondola_that_lights_up_catches_the_hedgehog(float wheelDelay, float reactionTime)
    {
        using var level = new Playing(50);
        var hedgehog = level.The<Level050Hedgehog>();
        var halos = Enumerable.Range(1, hedgehog.ring.cloud.Length).Select(n => level[$"halo{n}"]).ToArray();
        level.Do(Tap(hedgehog), Swipe("smallCloud", Direction.Left, length: 1), Pause(1 + wheelDelay));
        level.Do(Tap("wheel") with { Beat = 0 });
        // A halo at full opacity is the player's signal to jump, and the beat afterwards plays the
        // part of the reaction time.
        level.Do(WaitUntil(() => halos.Any(halo => halo.Opacity == 1), "one lights") with { Beat = reactionTime });
        level.Poke(hedgehog.Node);
        level.Do(Pause(1));

        Assert.True(hedgehog.Node.IsWithin(hedgehog.ring.Node));
    }

    [Fact]
    public void Level52_code_is_the_value_of_each_row_the_machine_shows()
    {
        using var level = new Playing(52);
        var board = level.The<Level052GameBoard>();
        Label[] sum = [board.numberLeft, board.signLeft, board.numberMiddle, board.signRight, board.numberRight];
        // `Compute` evaluates the shown text as an expression, with multiplication and division
        // before addition and subtraction, and so checks the code independently of the board.
        using var calculator = new System.Data.DataTable();
        var code = "";
        for (var row = 0; row < Level052GameBoard.Rows; row++)
        {
            // Clicks the left side until it shows the row, then the right side, so both halves
            // belong to the same row when the labels are read.
            while (board.current1 != row || board.current2 != row)
            {
                board.Click(isLeft: board.current1 != row);
            }

            Assert.True(board.numberDice[row].Active && board.signDice[row].Active);
            var shown = string.Concat(sum.Select(label => label.Text));
            // The labels use typographic signs that the calculator does not know. With them
            // replaced, "2+3×4" becomes "2+3*4" and adds 14 to the code.
            code += calculator.Compute(shown.Replace('−', '-').Replace('×', '*').Replace('÷', '/'), null);
        }

        Assert.Equal(level.The<Level052Keyboard>().validValue, code);
    }

    [Fact]
    public void Level53_frame_can_be_brought_to_the_lens()
    {
        using var level = new Playing(53);
        level.Do(Drag("frame", to: "lens"), Drag("glasses", to: "owl"));

        Assert.Contains(Sound.Owl, level.Heard);
    }

    [Fact]
    public void Level54_cannot_be_reopened_by_closing_it_as_the_last_thread_lights()
    {
        using var level = new Playing(54);
        level.Do(level.The<Orvanta.Game.Locations.Location054>().Walkthrough());
        // The close button is touched right after the final step, when the level is won but may
        // still be running its ending.
        level.Poke(level["close"]);
        level.Do(Pause(1));

        Assert.True(level.IsComplete);
        Assert.False(level["catcher"].Collider.Enabled);
    }

    [Fact]
    public void Level54_uses_a_thread_once_takes_one_back_and_starts_over_when_closed()
    {
        using var level = new Playing(54);
        var threads = level.The<Level054GameBoard>().lines;
        int Lit() => threads.Count(thread => thread.IsPassed);
        Step Draw(string from, string to) => Trace(level[from].Point, to);

        // Only the first stroke lights a thread: the second goes back over it and the third must
        // light none.
        level.Do(Tap("catcher"), Draw("bead1", "bead2"), Draw("bead2", "bead1"), Draw("bead2", "bead5"));
        Assert.Equal(1, Lit());

        // Two more threads make three, and the tap on the bead reached last takes one back,
        // leaving two. The cue then marks that bead as the place to go on from.
        level.Do(Draw("bead2", "bead3"), Draw("bead3", "bead4"), Tap(level["bead3"].Point));
        Assert.Equal(2, Lit());
        Assert.Equal((1, level["bead3"].Point), (level["beadCue"].Opacity, level["beadCue"].Point));

        level.Do(Tap("close"));
        Assert.Equal(0, Lit());
        level.Finish();
    }
}
