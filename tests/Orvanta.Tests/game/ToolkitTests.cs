/*
 * Exercises the game's reusable touch parts, such as events, draggable items, swipes, cranks, the
 * inventory strip, cues and nudges, on bare nodes instead of through a level's own puzzle. A test
 * builds its nodes with Thing, hangs Note actions on their events, and moves a finger over them
 * with Pull or a raw stroke. Time passes in the world as strokes and steps run it, so the checks
 * read positions, opacities and the journal at chosen moments. xUnit makes a new instance for each
 * test, so game and journal start fresh, and Dispose closes the game afterwards.
 */
namespace Orvanta.Tests;

public sealed class ToolkitTests : IDisposable
{
    private readonly Playing game = new(2);
    /// <summary>
    /// Entries stand in the order the events fired, so comparing the whole list checks order and
    /// number of calls at once.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void An_event_runs_what_is_added_while_it_runs_and_stops_when_cleared()
    {
        var events = new EngineEvent();
        // Kept in a variable because each call to Note makes a new delegate, and the subtraction
        // below has to name the same one that was added.
        Action twice = Note("twice");
        events = events + twice + twice + (() => events.AddAction(events.ClearActions)) - twice;
        events.AddAction(() => events.AddAction(Note("never")));
        // The list starts as one "twice", the action that adds ClearActions, and the action that
        // adds "never". The last two append while the list runs, so ClearActions comes up before
        // "never" and empties the list first.
        events.Execute();

        Assert.Equal(["twice"], journal);
        Assert.Equal(0, events.GetCount());
    }

    /// <summary>
    /// The drops land 0.75, 0.65 and 0.1 from "far", so the reach lies between 0.65 and 0.75.
    /// "near" is closer by up to 0.01 each time, yet "far" wins because it stands first in objects.
    /// </summary>
    [Theory]
    [InlineData(1.25f, null)]
    [InlineData(1.35f, "far")]
    [InlineData(1.9f, "far")]
    public void An_item_goes_to_the_first_target_in_reach_or_home(float dropX, string? expected)
    {
        var item = Thing("item").Add(new Entity
        {
            objects = [Thing("far", new(2, 2), z: 5), Thing("near", new(1.99f, 2))],
            IsDestroy = false,
        });
        item.onReset.AddAction(Note("home"));
        Pull(Vector2.Zero, new(dropX, 2));

        Assert.Equal(expected, item.usedObj?.Name);
        Assert.Equal(expected is null ? -1 : -3, item.Node.Position.Z);
        // Checks both ways: onReset must fire once on a miss, and must stay silent when a target
        // took the item.
        Assert.Equal(expected is null, journal is ["home"]);
    }

    [Fact]
    public void Partners_combine_into_their_result_and_pass_over_plain_targets()
    {
        var partner = Thing("partner", new(2, 0)).Add(new Entity());
        var result = Thing("result", new(-2, 3)).Add(new Entity());
        var item = Thing("item").Add(new Entity
        {
            objects = [Thing("plain", new(0, 2)), partner.Node],
            combineWithEntity = partner,
            resultEntity = result,
        });
        // "plain" is listed in objects and lies right under the drop, but an item with a partner
        // to combine with passes it over and returns to the origin, where the next pull picks it
        // up.
        Pull(Vector2.Zero, new(0, 2));
        Assert.Equal(Vector2.Zero, item.Node.Point);

        Pull(Vector2.Zero, new(2, 0));
        // Both halves are used up, and the result's start position moves from (-2, 3) to (2, 0),
        // where the partner stood.
        Assert.Equal((false, false, new Vector2(2, 0)), (item.IsAlive, partner.IsAlive, result.startPosition.XY));
    }

    [Fact]
    public void A_one_axis_drag_never_goes_back_and_snaps_to_its_end()
    {
        var board = Thing("board").Add(new Drag
        {
            dragAxis = DragAxis.Y,
            dragTo = 2,
            limit = 0.2f,
            isDisableOnComplete = true,
        });
        board.onComplete.AddAction(Note("complete"));
        // The finger rises to y = 1 and then falls to -1. The board must stay at (0, 1): x is off
        // its axis, and the way down does not undo progress.
        Pull(Vector2.Zero, new(1, 1), new(0, -1));
        Assert.Equal(0, Vector2.Distance(new Vector2(0, 1), board.Node.Point), 0.001f);

        // The finger overshoots to 3 while the board stops at dragTo, which is 2, and completing
        // switches the drag off.
        Pull(new(0, 1), new(0, 3));
        Assert.Equal((2f, false), (board.Node.Point.Y, board.Enabled));
        Assert.Equal(["complete"], journal);
    }

    /// <summary>
    /// The first four pulls are exact diagonals, so they pin down how ties are settled: up-right
    /// counts as top, up-left as left, down-left as down, and down-right as the blocked right. A
    /// pull of 0.15 is short enough to be a click.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "top")]
    [InlineData(-1, 1, "left")]
    [InlineData(-1, -1, "down")]
    [InlineData(1, -1, null)]
    [InlineData(0.15f, 0, "click")]
    public void A_swipe_has_one_direction_which_may_be_blocked(float x, float y, string? expected)
    {
        var slide = Thing("slide").Add(new Slide { isRightSlideBlock = true });
        slide.onTopSlide.AddAction(Note("top"));
        slide.onLeftSlide.AddAction(Note("left"));
        slide.onDownSlide.AddAction(Note("down"));
        slide.onRightSlide.AddAction(Note("right"));
        slide.onClick.AddAction(Note("click"));
        Pull(Vector2.Zero, new(x, y));

        // SingleOrDefault throws on two entries, so this also fails if one pull fires two
        // directions.
        Assert.Equal(expected, journal.SingleOrDefault());
    }

    [Fact]
    public void A_strip_slides_for_its_fifth_item_and_closes_up_when_several_leave_at_once()
    {
        var row = Thing("strip", new(0, -3));
        Node[] cells = [.. Enumerable.Range(0, 6).Select(i => row.AddChild($"cell{i}"))];
        var strip = row.Add(new InventoryBehaviour { cells = cells, left = -3 });
        var star = row.AddChild("star").Add(new TutorialStar());
        var items = new List<Node>();
        // A new item appears at the origin and is tapped there, after the one before it has left
        // for the strip. The check at the top of the loop shows that the first four items do not
        // move the row.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(0, row.Point.X);
            items.Add(Thing($"item{i}").Add(new Entity()).Node);
            items[i].Add(new ItemBehaviour { inventory = strip, star = star, scale = 0.5f }).Activate();
            Pull(Vector2.Zero);
        }

        Assert.Equal(-1.2f, row.Point.X);
        Thing("tab", new(-2, 2)).Add(new StripTab { strip = strip });
        Pull(new Vector2(-2, 2));
        Assert.Equal(0, row.Point.X);
        // The finger goes 1 to the left on the tab, and the strip must follow it that way without
        // outrunning it.
        Pull(new(-2, 2), new(-3, 2));
        Assert.InRange(row.Point.X, -1, -0.2f);
        // Four items leave with no step of the world between them, so the strip has to close
        // several gaps at once. The survivor, which came in fourth, must end in the first cell.
        foreach (var item in items.Where(item => item != items[3]))
        {
            strip.Remove(item);
            item.Destroy();
        }

        game.World.StepFor(1);
        Assert.Equal((cells[0], ItemStrip.RestingPoint), (items[3].Parent, items[3].LocalPosition));
    }

    [Fact]
    public void A_drag_sideways_on_the_tab_slides_the_strip_and_a_drag_up_carries_off_the_hidden_item()
    {
        var edge = Space.Width / 2;
        var row = Thing("strip", new(0, -3));
        Node[] cells = [.. Enumerable.Range(0, 5).Select(i => row.AddChild($"cell{i}"))];
        for (var i = 0; i < cells.Length; i++)
        {
            // Cells lie 1.2 apart, the first centred 0.6 inside the left edge. A slide of -1.2
            // therefore puts that centre 0.6 outside the edge, and the drag back of 0.5 still
            // leaves it about 0.1 outside.
            cells[i].LocalPoint = new(-edge + 0.6f + (1.2f * i), 0);
        }

        var tab = Thing("tab", new(-2, -1.5f));
        var strip = row.Add(new InventoryBehaviour { cells = cells, left = -3, more = tab });
        tab.Add(new StripTab { strip = strip });
        var star = row.AddChild("star").Add(new TutorialStar());
        var items = new List<Node>();
        for (var i = 0; i < cells.Length; i++)
        {
            items.Add(Thing($"item{i}").Add(new Entity()).Node);
            items[i].Add(new ItemBehaviour { inventory = strip, star = star, scale = 0.5f }).Activate();
            Pull(Vector2.Zero);
        }

        // The first has slid out of sight: a little slide back leaves it there, and the tab shows it.
        Assert.Equal(-1.2f, row.Point.X, 3);
        Pull(new(-2, -1.5f), new(-1.5f, -1.5f));
        Assert.InRange(row.Point.X, -0.9f, -0.5f);
        Assert.Same(items[0], strip.HiddenLeft);

        // Up out of the tab, the last thing out of sight comes along to its target; the strip stays.
        var entity = items[0].Get<Entity>();
        entity.objects.Add(Thing("target", new(-2, 1)));
        entity.WhenUsed(Note("used"));
        var slid = row.Point.X;
        Pull(new(-2, -1.5f), new(-2, 1));
        Assert.Equal(["used"], journal);
        // Exact equality, since a drag up from the tab must not be taken for even a slight slide.
        Assert.Equal(slid, row.Point.X);
    }

    [Fact]
    public void A_crank_turns_on_across_the_bottom_without_a_jump_or_a_loss()
    {
        var crank = Thing("crank").Add(new Crank());
        // Two circles pass the bottom twice. A step counted the wrong way round there would put
        // the total off by whole turns, far outside the range, which forgives a loss of up to 5
        // degrees.
        game.World.Stroke(Stepping.Around(Vector2.Zero, new(0, 0.4f), 720));
        Assert.InRange(crank.passedAngle, 715, 720);

        // Small steps add up to whole circles exactly, not a hair short of them.
        var wheel = Thing("wheel", new(0, 2)).Add(new Crank());
        game.World.Stroke(Stepping.Around(new(0, 2), new(0, 0.4f), 360));
        Assert.Equal(360, wheel.passedAngle);

        // So do circles a little off the pivot, either way, as a finger draws them: the angles it passes near a whole
        // degree on the way must not be rounded, or the roundings add up and the circle falls short.
        foreach (var degrees in new[] { 360f, -360f })
        {
            // The finger's circle is centred about 0.04 from the pivot but has a radius of 0.4, so
            // it still encloses the pivot. However uneven the angle steps are, they must sum to
            // exactly one turn.
            var helm = Thing($"helm{degrees}", new(0, -2.76f)).Add(new Crank());
            game.World.Stroke(Stepping.Around(new(-0.04f, -2.75f), new(0, 0.4f), degrees));
            Assert.Equal(degrees, helm.passedAngle);
        }
    }

    [Fact]
    public void A_tilt_to_the_wrong_side_is_ignored_and_the_right_one_fires_once()
    {
        Thing("tilt")
            .Add(new TiltBehaviours { tiltDirection = TiltDirection.RIGHT })
            .onComplete.AddAction(Note("tilt"));
        Thing("shake").Add(new ShakePhoneBehaviours()).onShakeComplete.AddAction(Note("shake"));
        // The journal's count covers both nodes. The jump from -1 to 1 must therefore fire the
        // tilt and not pass for a shake, and holding the right tilt another second must add
        // nothing.
        foreach (var (x, fired) in new[] { (-1, 0), (1, 1), (1, 1) })
        {
            game.World.Input.Tilt = new Vector2(x, 1);
            game.World.StepFor(1);
            Assert.Equal(fired, journal.Count);
        }
    }

    [Fact]
    public void A_text_value_starts_over_after_a_wrong_piece()
    {
        var value = Thing("value").Add(new Value { validValue = "abcd" });
        value.onComplete.AddAction(Note("complete"));
        value.notCorrectValue.AddAction(Note("wrong"));
        // "x" fits nowhere after "ab", so it reports wrong and drops what was gathered. The next
        // "ab", "c" and "d" then build "abcd" from nothing.
        Array.ForEach(["ab", "x", "ab", "c", "d"], value.PutValue);

        Assert.Equal(["wrong", "complete"], journal);
        Assert.False(value.Enabled);
    }

    [Fact]
    public void A_blur_shows_only_while_its_value_changes_and_a_moment_after()
    {
        var turned = 40f;
        var blur = Thing("blur").Add(Cue.WhileChanging(() => turned, seconds: 0.5f)).Node;
        List<float> seen = [];
        game.World.StepFor(0.3f);
        seen.Add(blur.Opacity);
        foreach (var _ in Enumerable.Range(0, 60))
        {
            turned += 2;
            game.World.Step();
        }

        seen.Add(blur.Opacity);
        // At 0.3 seconds after the last change the blur is within its 0.5 and still full. The
        // further 0.5 makes 0.8, by which time it must have faded out.
        game.World.StepFor(0.3f);
        seen.Add(blur.Opacity);
        game.World.StepFor(0.5f);
        seen.Add(blur.Opacity);

        // A value that was not zero to begin with is no change
        Assert.Equal([0, 1, 1, 0], seen);
    }

    [Fact]
    public void A_cue_in_a_view_that_is_closed_and_opened_again_shows_while_it_applies()
    {
        var view = Thing("view");
        var strap = view.AddChild("strap").Add(new Cue { when = () => true }).Node;
        game.World.Step();
        // The condition stays true throughout, so the cue has to come back because its view
        // reopened, not because its value changed. A second round shows that the first left
        // nothing behind to spoil it.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            view.Active = false;
            game.World.Step();
            view.Active = true;
            game.World.StepFor(0.3f);
            Assert.Equal(1, strap.Opacity);
        }
    }

    [Fact]
    public void A_moment_cue_shows_each_time_its_state_comes_and_a_nudge_answers_only_while_it_may()
    {
        var fallen = false;
        var dust = Thing("dust").Add(Cue.After(() => fallen, seconds: 0.3f)).Node;
        List<float> seen = [];
        // Each state lasts 0.6 seconds and is read after 0.2. The second true in a row gives 0,
        // since the cue answers the change to true and its 0.3 seconds are long over.
        foreach (var state in new[] { false, true, true, false, true })
        {
            fallen = state;
            game.World.StepFor(0.2f);
            seen.Add(dust.Opacity);
            game.World.StepFor(0.4f);
        }

        Assert.Equal([0, 1, 0, 0, 1], seen);

        var isOpen = false;
        var sign = Thing("sign", new(3, 3));
        Thing("bag").Add(new Nudge { sign = sign, when = () => isOpen, dragsOnly = true });
        Thing("pretzel", new(-2, 0)).Add(new Nudge { sign = sign, tapsOnly = true });
        var nudged = new List<int>();
        foreach (var (at, open, drag) in new[]
        {
            (Vector2.Zero, false, true), (Vector2.Zero, true, false), (Vector2.Zero, true, true),
            (new Vector2(-2, 0), true, true), (new Vector2(-2, 0), true, false),
        })
        {
            isOpen = open;
            // Heard keeps growing over the cases, so the taps are counted before and after and the
            // difference belongs to this touch alone.
            var before = game.Heard.Count(sound => sound == Sound.Tap);
            game.World.Stroke(drag ? Stepping.Along([at, at + new Vector2(1, 0)], speed: 6) : [at, at]);
            game.World.StepFor(0.1f);
            nudged.Add(game.Heard.Count(sound => sound == Sound.Tap) - before);
        }

        Assert.Equal([0, 0, 1, 0, 1], nudged);
    }

    [Fact]
    public void A_nudge_with_a_way_pushes_its_sign_that_way_on_the_screen_and_brings_it_home()
    {
        var jar = Thing("jar", new(1, 2));
        jar.Show(new Panel { Area = Rect.At(0, 0, 1, 1) });
        jar.Add(new Nudge { sign = jar, way = new Vector2(-0.3f, 0) });
        game.World.Step();
        // The resting edges are taken before the touch, as the yardstick for the frames that
        // follow and for the return home.
        var (left, top) = Edges(jar);
        game.World.Stroke([new(1, 2), new(1, 2)]);
        var pushed = new List<(int Left, int Top)>();
        for (var frame = 0; frame < 12; frame++)
        {
            game.World.Step();
            pushed.Add(Edges(jar));
        }

        game.World.StepFor(1);
        Assert.Contains(Sound.Tap, game.Heard);
        Assert.True(pushed.Min(edge => edge.Left) < left, "pushed left");
        Assert.All(pushed, edge => Assert.True(edge.Left <= left, "never the other way"));
        Assert.All(pushed, edge => Assert.Equal(top, edge.Top));
        Assert.Equal((left, top), Edges(jar));
        Assert.Equal(new Vector2(1, 2), jar.Point);
    }

    /// <summary>
    /// One second after the touch, a nudge with no hold is back already, while one held for 1.2
    /// seconds is still out. Both must be home after two.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.2f, true)]
    public void A_held_nudge_is_still_out_its_way_a_second_after_the_touch_and_then_comes_home(float held, bool outLater)
    {
        var jar = Thing("jar", new(1, 2));
        jar.Show(new Panel { Area = Rect.At(0, 0, 1, 1) });
        jar.Add(new Nudge { sign = jar, way = new Vector2(-0.3f, 0), held = held });
        game.World.Step();
        var home = Edges(jar);
        game.World.Stroke([new(1, 2), new(1, 2)]);

        game.World.StepFor(1);
        Assert.Equal(outLater, Edges(jar).Left < home.Left);
        game.World.StepFor(1);
        Assert.Equal(home, Edges(jar));
        Assert.Equal(new Vector2(1, 2), jar.Point);
    }

    /// <summary>The first column and row, from the top left, where the thing is drawn over what lies behind it.</summary>
    private (int Left, int Top) Edges(Node thing)
    {
        // The world is not stepped between the two pictures, so pixels that differ come from the
        // thing itself. If nothing differs, Min throws on the empty list. The thing is left active
        // afterwards, whatever it was before.
        thing.Active = false;
        using var behind = Picture();
        thing.Active = true;
        using var drawn = Picture();
        var lit = (from x in Enumerable.Range(0, drawn.Width)
                   from y in Enumerable.Range(0, drawn.Height)
                   where drawn.GetPixel(x, y) != behind.GetPixel(x, y)
                   select (x, y)).ToList();
        return (lit.Min(point => point.x), lit.Min(point => point.y));
    }

    /// <summary>
    /// The bitmap holds its own pixels, so the image and renderer can be disposed here. The caller
    /// disposes the bitmap.
    /// </summary>
    private SkiaSharp.SKBitmap Picture()
    {
        using var renderer = new Renderer();
        using var image = renderer.Snapshot(game.World, 0.25f);
        return SkiaSharp.SKBitmap.FromImage(image);
    }

    [Fact]
    public void A_swiped_thing_gives_a_little_the_way_it_goes_and_settles_back_unless_it_went()
    {
        var mayGo = true;
        var crate = Thing("crate");
        crate.Add(new SwipeLean { way = Vector2.UnitX, when = () => mayGo });
        var leans = new List<float>();
        // A pull against the way gives no lean, 0.1 along it gives 0.1, a full 1 is held to 0.25,
        // and the same pull gives nothing while the condition is false.
        foreach (var (go, pull) in new[] { (true, -1f), (true, 0.1f), (true, 1f), (false, 1f) })
        {
            mayGo = go;
            game.World.Input.Press(Vector2.Zero);
            game.World.Input.Move(new Vector2(pull / 2, 0));
            game.World.Input.Move(new Vector2(pull, 0));
            // The lean is read with the finger still down, because letting go sends the crate
            // back.
            game.World.StepFor(0.1f);
            leans.Add(crate.Point.X);
            game.World.Input.Release(new Vector2(pull, 0));
            game.World.StepFor(0.5f);
            Assert.Equal(Vector2.Zero, crate.Point);
        }

        Assert.Equal([0, 0.1f, 0.25f, 0], leans);
    }

    public void Dispose() => game.Dispose();

    private Action Note(string entry) => () => journal.Add(entry);

    /// <summary>
    /// The collider is a circle of radius 0.5, so a stroke has to start within that distance of the
    /// given point to touch the thing.
    /// </summary>
    private Node Thing(string name, Vector2 at = default, float z = -1)
    {
        var node = game.World.Root.AddChild(name);
        node.Position = at.WithZ(z);
        node.Collider.Shapes = [new CircleShape(Vector2.Zero, 0.5f)];
        node.Collider.Enabled = true;
        return node;
    }

    /// <summary>
    /// A single corner makes a tap. The second that follows lets flights and slides end before the
    /// caller checks.
    /// </summary>
    private void Pull(params Vector2[] corners)
    {
        game.World.Stroke(Stepping.Along(corners, speed: 6));
        game.World.StepFor(1);
    }

    /// <summary>
    /// Adds nothing of its own, so the crank test measures the counting that RotaryDrag does.
    /// </summary>
    private sealed class Crank : RotaryDrag;
}
