/*
 * Splits the arguments into plain words, which Program matches against its commands, and options,
 * which it then asks for by name. Parsing happens wholly in the constructor, so an unknown option
 * fails before any command runs. Bad input of the kinds checked here is reported as a
 * FormatException, which Program turns into a message and an exit code.
 */
namespace Orvanta.Workshop;

/// <summary>The words of a command, and its "--name value" options.</summary>
public sealed class CommandLine
{
    private static readonly string[] Known = ["seeds", "seed", "film"];

    /// <summary>Options that stand alone, without a value.</summary>
    private static readonly string[] Flags = ["go-on"];

    private readonly Dictionary<string, string> options = [];

    public CommandLine(string[] arguments)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            // A single "-" does not match this pattern and becomes a word, which is how the play
            // command gets its sign for reading from the input.
            if (arguments[i] is not ['-', '-', .. var name])
            {
                Words.Add(arguments[i]);
            }
            else if (Flags.Contains(name))
            {
                options[name] = "";
            }
            else
            {
                // The increment consumes the value, so in "--seeds 3" the "3" never becomes a
                // word. It runs only for a known name.
                options[name] = Known.Contains(name) && ++i < arguments.Length
                    ? arguments[i]
                    : throw new FormatException($"--{name} is no option, or lacks its value.");
            }
        }
    }

    public List<string> Words { get; } = [];

    /// <summary>Reads a list such as "7", "1-40" or "100-114,p1-p6".</summary>
    public static LevelId[] Levels(string list) => [.. list.Split(',').SelectMany(Range)];

    public string? Option(string name) => options.GetValueOrDefault(name);

    public bool Flag(string name) => options.ContainsKey(name);

    public int Number(string name, int fallback) => Option(name) is not { } text ? fallback
        : int.TryParse(text, out var number) && number > 0 ? number
        : throw new FormatException($"--{name} takes a positive number.");

    private static List<LevelId> Range(string range)
    {
        var all = LevelId.All.ToList();
        // Ends are compared by their place in LevelId.All, not by number. The slice's end is
        // exclusive, hence the plus one; "40-1" fails the guard and throws.
        return range.Split('-').Select(end => all.IndexOf(LevelId.Parse(end))).ToArray() switch
        {
            [var only] => [all[only]],
            [var first, var last] when first <= last => all[first..(last + 1)],
            _ => throw new FormatException($"'{range}' is no range of levels."),
        };
    }
}
