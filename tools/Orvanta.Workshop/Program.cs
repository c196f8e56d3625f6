/*
 * Turns the command line into one call to a workshop tool and its result into an exit code.
 * CommandLine separates words from options, the words select the tool, and the tool returns
 * whether it passed. Errors the user can mend are caught at the end and printed as a bare message.
 */
using Orvanta.Desktop;
using Orvanta.Workshop;

const string Usage = """
    ./workshop solve LEVELS [--seeds N] [--film DIR]   plays the walkthroughs
    ./workshop sheet LEVELS FILE.png                   the opening pictures side by side
    ./workshop play LEVEL SCRIPT [--seed N] [--go-on]  obeys a script ("-" reads it from the input); --go-on goes on
                                                       from where the last play of the level stopped
    ./workshop monkey LEVELS [--seeds N]               random input, then a restart and the walkthrough
    ./workshop bench [LEVELS]                          speed and memory in a real window, against their budgets

    LEVELS is a list such as 7, 1-40 or 100-114,p1-p6. A script has a line for each action, in pixels of the
    480 x 800 picture from its top left:
      tap X Y    drag X Y X Y ...    hold X Y SECONDS    turn X Y RADIUS DEGREES (clockwise, from the top)
      press X Y    move X Y    release    (a drag in parts, to take a shot in the middle of it)
      tilt X Y (-1 to 1, y up; held until the next tilt)    shake    back    wait SECONDS    shot FILE.png
    """;

try
{
    var line = new CommandLine(args);
    // A command must match in its number of words too: "solve 7 8" falls through to the usage
    // text, while "solve 7 --seeds 3" has just two words. An option that the chosen command does
    // not read is ignored.
    var passed = line.Words switch
    {
        ["solve", var levels] => Solver.Run(CommandLine.Levels(levels), line.Number("seeds", 1), line.Option("film")),
        ["sheet", var levels, var file] => Sheet.OfOpenings(CommandLine.Levels(levels), file),
        ["play", var level, var script] =>
            ScriptPlayer.Run(LevelId.Parse(level), script, line.Number("seed", 1), line.Flag("go-on")),
        ["monkey", var levels] => Monkey.Run(CommandLine.Levels(levels), line.Number("seeds", 3)),
        ["bench"] => Bench.Run([.. LevelId.All]),
        ["bench", var levels] => Bench.Run(CommandLine.Levels(levels)),
        _ => throw new FormatException(Usage),
    };
    // A play returns true even when the level is not solved, so it ends with 0.
    return passed ? 0 : 1;
}
catch (Exception error) when (error is FormatException or StartException || error.IsFileFault)
{
    // Exit code 2 keeps a command that could not be carried out apart from a failed check, which
    // gives 1. Other exceptions are not caught here and keep their stack trace.
    Console.Error.WriteLine(error.Message);
    return 2;
}
