using Orvanta.Game.Sounds;

namespace Orvanta.Workshop;

/// <summary>Plays a level by a script, and tells only what a player could hear and see.</summary>
public sealed class ScriptPlayer(World world)
{
    private const float DragSpeed = 4;

    /// <summary>
    /// The rest after each action: about as long as a thumb takes to tap again, so that a quick level can be played as
    /// quickly as a person would; a longer rest is a wait.
    /// </summary>
    private const float Beat = 0.25f;

    /// <summary>
    /// Plays a script from the level's start, or, going on, from where the last play of the level stopped: the actions
    /// played so far are kept beside the script, and played again unseen and unheard, which brings the level back to
    /// the same moment, since a level with its seed always answers the same actions alike.
    /// </summary>
    public static bool Run(LevelId level, string script, int seed, bool goOn = false, TextWriter? output = null)
    {
        output ??= Console.Out;
        var lines = Actions(script == "-" ? Console.In.ReadToEnd() : File.ReadAllText(script));
        var folder = script == "-" ? "." : Path.GetDirectoryName(Path.GetFullPath(script))!;
        var record = Path.Combine(folder, $"played-{level}.txt");
        var played = goOn ? Actions(File.Exists(record) ? File.ReadAllText(record)
            : throw new FormatException($"Level {level} has not been played here yet, so there is nothing to go on from."))
            : [$"seed {seed}"];
        if (played[0] != $"seed {seed}")
        {
            throw new FormatException($"The last play of level {level} had {played[0]}; go on with the same.");
        }

        var world = new Rehearsal(level, seed).World;
        List<string> heard = [];
        world.Audio.Played += clip => heard.Add(clip.Name);
        world.StepUntilShown();
        var player = new ScriptPlayer(world);
        foreach (var line in played.Skip(1))
        {
            player.Obey(line);
        }

        foreach (var line in lines)
        {
            var before = heard.Count;
            player.Obey(line);
            output.WriteLine(
                line
                + (heard.Count == before ? "" : $"  ->  {string.Join(' ', heard[before..])}")
                + (world.Input.IsMotionInUse ? "  (the tilt gauge is showing)" : ""));
        }

        File.WriteAllLines(record, [.. played, .. lines.Where(line => !line.StartsWith("shot "))]);
        world.StepFor(4);
        output.WriteLine(heard.Contains(Sound.CompleteLevel) ? "solved" : "not solved");
        return true;
    }

    private static string[] Actions(string text) =>
        [.. text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))];

    public void Obey(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is ["shot", var file])
        {
            using var renderer = new Renderer();
            using var image = renderer.Snapshot(world);
            Sheet.Write(image, file);
            return;
        }

        switch (words[0], words.Skip(1).Select(float.Parse).ToArray())
        {
            case ("tap", [var x, var y]):
                Touch(Enumerable.Repeat(At(x, y), 3));
                break;
            case ("hold", [var x, var y, var seconds]):
                Touch(Enumerable.Repeat(At(x, y), Math.Max(1, World.Frames(seconds))));
                break;
            case ("drag", { Length: >= 4 } numbers) when numbers.Length % 2 == 0:
                Touch(Stepping.Along([.. numbers.Chunk(2).Select(pair => At(pair[0], pair[1]))], DragSpeed));
                break;
            case ("turn", [var x, var y, var radius, var degrees]):
                Touch(Stepping.Around(At(x, y), new Vector2(0, radius * Space.CanvasUnit), degrees));
                break;
            case ("press", [var x, var y]):
                world.Input.Press(At(x, y));
                world.Step();
                break;
            case ("move", [var x, var y]):
                foreach (var point in Stepping.Along([world.Input.Point, At(x, y)], DragSpeed))
                {
                    world.Input.Move(point);
                    world.Step();
                }

                break;
            case ("release", []):
                world.Input.Release(world.Input.Point);
                world.StepFor(Beat);
                break;
            case ("tilt", [var x, var y]):
                world.Input.Tilt = new Vector2(x, y);
                break;
            case ("shake", []):
                world.Input.Shake();
                world.StepFor(Beat);
                break;
            case ("back", []):
                world.Input.Back();
                world.StepFor(Beat);
                break;
            case ("wait", [var seconds]):
                world.StepFor(seconds);
                break;
            default:
                throw new FormatException($"'{line}' is no action; ./workshop lists them.");
        }
    }

    private static Vector2 At(float x, float y) => Space.ToWorld(new Vector2(x, y));

    private void Touch(IEnumerable<Vector2> points)
    {
        world.Stroke([.. points]);
        world.StepFor(Beat);
    }
}
