/*
 * Plays a level with random strokes, tilts, shakes and back presses, then proves that it can still
 * be restarted and solved. Abuse runs four rounds in one world, each ending in Restart, and
 * finishes with the walkthrough. Act performs one action, lets the world run for a moment and
 * calls Inspect, which throws on a broken scene or save. The choices come from dice made with the
 * seed, so a failing seed can be run again.
 */
namespace Orvanta.Workshop;

/// <summary>Random input. It favours what can be touched, so that it gets deep into a level.</summary>
public sealed class Monkey(World world, int seed)
{
    private const int Actions = 400;

    private readonly Dice dice = new(seed);

    public static bool Run(LevelId[] levels, int seeds) =>
        Verdict.Report(levels, level => Verdict.OverSeeds(seeds, seed => Abuse(level, seed)));

    /// <summary>
    /// Abuses a level; on even seeds from somewhere along its walkthrough, where its later parts are in play. A restart
    /// must then give a level that the walkthrough solves.
    /// </summary>
    public static Verdict Abuse(LevelId level, int seed, int actions = Actions)
    {
        var rehearsal = new Rehearsal(level, seed);
        var world = rehearsal.World;
        using var scope = world.Enter();
        var monkey = new Monkey(world, seed);
        for (var round = 0; round < 4; round++)
        {
            if (seed % 2 == 0)
            {
                monkey.WalkPartOfTheWay();
            }

            // Taken afresh each round, because Restart replaces the level. With the default 400
            // actions a round has at most 100, and it ends early if an action destroys this level,
            // for instance by leaving it.
            var root = rehearsal.Level;
            for (var action = 0; action < actions / 4 && root.IsAlive; action++)
            {
                monkey.Act();
            }

            monkey.Restart(level);
        }

        var walker = rehearsal.PlayWalkthrough();
        return new Verdict(walker.IsSolved, walker.IsSolved ? "survived" : $"after a restart, {walker.Failure}");
    }

    /// <summary>Does one random thing, and throws if the world is the worse for it.</summary>
    public void Act()
    {
        var from = Spot();
        // The bounds are cumulative: values up to 50 tap, 51 to 70 drag to a second spot, and so
        // on. Widening one case narrows the next.
        switch (dice.Whole(1, 100))
        {
            case <= 50:
                world.Stroke([from]);
                break;
            case <= 70:
                world.Stroke(Stepping.Along([from, Spot()], dice.Between(4, 60)));
                break;
            case <= 80:
                world.Stroke(
                    Stepping.Along([from, from + Offset(), from + Offset(), from + Offset()], dice.Between(2, 20)));
                break;
            case <= 85:
                world.Stroke(Stepping.Around(from, Offset() / 4, dice.Between(-500, 500)));
                break;
            case <= 88:
                world.Stroke([.. Enumerable.Repeat(from, dice.Whole(10, 120))]);
                break;
            case <= 95:
                // Tilt is a state and not a single event, so it stays in force during the actions
                // that follow.
                world.Input.Tilt = new Vector2(dice.Whole(-1, 1), dice.Whole(-1, 1));
                break;
            case <= 97:
                world.Input.Shake();
                break;
            case 98:
                world.Input.Wheel(dice.Between(-5, 5));
                break;
            default:
                world.Input.Back();
                break;
        }

        // Zero is listed twice, so that actions often follow each other without a rest.
        world.StepFor(dice.Pick([0, 0, 0.05f, 0.2f, 0.4f, 0.7f, 1.5f]));
        Inspect();
    }

    /// <summary>
    /// The scale is 0.3 to 1.5; the turn in Act takes a quarter of the result, a scale of 0.075 to
    /// 0.375.
    /// </summary>
    private Vector2 Offset() => Geometry.Heading(dice.Between(0, 360)) * dice.Between(0.3f, 1.5f);

    private Vector2 Spot()
    {
        // An open window takes precedence over the level, so the touches go to its parts. With
        // neither a window nor a level, the whole scene is searched.
        var top = world.Find<UIManager>()?.GetCurrentWindow()?.Node;
        var touchable = (top ?? world.Find<GameManager>()?.currentLocation ?? world.Root).Descendants()
            .Where(node => node.ActiveInScene && node.Collider.Enabled && Space.Picture.Overlaps(node.Collider.Bounds))
            .ToList();
        var area = touchable.Count > 0 && dice.Chance(0.85f) ? dice.Pick(touchable).Collider.Bounds : Space.Picture;
        // The spot lies within 0.4 of the area's size from its centre, so an area 2 wide is hit at
        // most 0.8 to either side. The clamp matters for objects that reach beyond the picture.
        return Space.Picture.Clamp(
            area.Center + (area.Size * new Vector2(dice.Between(-0.4f, 0.4f), dice.Between(-0.4f, 0.4f))));
    }

    private void Inspect()
    {
        foreach (var node in (world.Find<GameManager>()?.levelsContainer ?? world.Root).Descendants())
        {
            // One NaN or infinity makes the whole sum not finite, and opposite infinities add up
            // to NaN, so a single test covers all these values.
            var sum = node.LocalPosition.Length() + node.Scale.Length() + node.LocalRotation;
            if (!float.IsFinite(sum + (node.Visual?.Alpha ?? 0)))
            {
                throw new InvalidOperationException($"'{node.Name}' is not finite.");
            }
        }

        foreach (var (key, value) in world.Preferences.Values)
        {
            if (!SavedKeys.IsValid(key, value))
            {
                throw new InvalidOperationException($"The save holds {value} under \"{key}\".");
            }
        }
    }

    private void WalkPartOfTheWay()
    {
        var walker = Walker.Begin(world);
        // The limit is counted in frames of game time, so a seed stops its walk at the same point
        // however fast the machine is.
        var until = world.Frame + World.Frames(dice.Between(2, 30));
        while (!walker.IsOver && world.Frame < until)
        {
            world.Step();
        }

        // The walk may be cut off in the middle of a stroke, so the walker goes first and then
        // whatever it still holds is released.
        walker.Node.Destroy();
        world.Input.ReleaseAll();
        world.Step();
    }

    /// <summary>Gets back to a fresh start of the level, from wherever the random input has led.</summary>
    private void Restart(LevelId level)
    {
        world.Input.ReleaseAll();
        world.StepFor(4);
        // No frame passes inside this loop, so it relies on Close changing the current window at
        // once.
        while (UIManager.Instance.GetCurrentWindow() is { } window)
        {
            window.Close();
        }

        world.StepUntilShown();
        AudioManager.Instance.UnMute();
        var game = GameManager.Instance;
        if (level.IsPromo)
        {
            PromoLoader.Instance.BackToMenu();
            world.StepUntilShown();
            PromoLoader.Instance.LoadLevel(level.Number);
        }
        else if (game.currentLocationController?.id == level.Number)
        {
            // This is the case where the input never left the level; otherwise it is loaded by
            // number.
            game.RestartLevel();
        }
        else
        {
            game.LoadLevel(level.Number);
        }

        // Read after the request, so the wait counts on the game swapping its location in a later
        // frame. The promo loader's location is considered only while the game has none.
        var old = game.currentLocation;
        world.StepUntil(
            () => (game.currentLocation ?? PromoLoader.Instance.currentLocation) is { } now && now != old,
            "it restarts");
    }
}
