namespace Orvanta.Desktop;

/// <summary>The folder with the player's data and the log, which only one copy of the game may use at a time.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>What opening a locked file fails with on Linux, on macOS and on Windows.</summary>
    private static readonly int[] LockedCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly string root;
    private readonly BoundedFile logFile;
    private readonly Lock gate = new();
    private FileStream? claim;
    private bool isTakenByAnother;

    private DataFolder(string root)
    {
        this.root = root;
        logFile = new BoundedFile(this["log.txt"]);
        Log.Written += Record;
    }

    /// <summary>Names another folder for the data, on every system; tests and the bench keep to their own with it.</summary>
    public const string Variable = "ORVANTA_DATA";

    /// <summary>The same, given to the program: <c>--data FOLDER</c>, which wins over the variable.</summary>
    public const string Option = "--data";

    /// <summary>The user's own data folder: under ~/.local/share on Linux, Library on macOS, AppData on Windows.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Orvanta");

    /// <summary>The folder that the program's arguments or environment name, else the user's own.</summary>
    public static string Choose(string[] arguments) => Choose(arguments, Environment.GetEnvironmentVariable(Variable));

    /// <param name="arguments">The program's.</param>
    /// <param name="named">The variable's value, if it is set.</param>
    public static string Choose(string[] arguments, string? named)
    {
        for (var at = 0; at < arguments.Length; at++)
        {
            if (arguments[at] == Option && at + 1 < arguments.Length)
            {
                named = arguments[++at];
            }

            // macOS once gave a program started from the Finder an argument of its own, which is let through.
            else if (!arguments[at].StartsWith("-psn_", StringComparison.Ordinal))
            {
                throw new StartException($"Orvanta takes no argument but {Option} FOLDER, and was given {arguments[at]}.");
            }
        }

        return string.IsNullOrWhiteSpace(named) ? DefaultPath : Path.GetFullPath(named);
    }

    public Log Log { get; } = new();

    public string this[string name] => Path.Combine(root, name);

    /// <summary>Whether this copy of the game holds the folder, and so may write in it. Any thread may ask.</summary>
    public bool IsHeld
    {
        get
        {
            lock (gate)
            {
                return claim is not null;
            }
        }
    }

    /// <summary>
    /// Takes a folder that could not be written before, as soon as it can, unless another copy has taken it first;
    /// then returns what to tell the player. Any thread may call this.
    /// </summary>
    public string? TryHold()
    {
        lock (gate)
        {
            if (claim is not null || isTakenByAnother)
            {
                return null;
            }

            _ = TryTake(out isTakenByAnother);
            return isTakenByAnother
                ? $"Another copy of Orvanta has taken {root}, so this one keeps no progress."
                : null;
        }
    }

    /// <summary>Takes the folder. If it cannot be written, the game plays on without it until it can.</summary>
    public static DataFolder Claim(string path)
    {
        var folder = new DataFolder(path);
        if (folder.TryTake(out var isTakenByAnother) is { } fault)
        {
            if (isTakenByAnother)
            {
                throw new StartException($"Orvanta is already running with the data in {path}.");
            }

            folder.Log.Warning($"{path} cannot be written, so progress will not be kept for now: {fault}");
        }

        return folder;
    }

    public void Dispose()
    {
        lock (gate)
        {
            claim?.Dispose();
        }
    }

    /// <summary>Returns why the folder could not be taken, if it could not.</summary>
    private string? TryTake(out bool isTakenByAnother)
    {
        isTakenByAnother = false;
        try
        {
            Directory.CreateDirectory(root);
            claim = new FileStream(this["lock"], FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return null;
        }
        catch (IOException error) when (LockedCodes.Contains(error.HResult))
        {
            isTakenByAnother = true;
            return error.Message;
        }
        catch (Exception error) when (error.IsFileFault)
        {
            return error.Message;
        }
    }

    private void Record(string message, string stackTrace, LogType type)
    {
        var entry = $"{DateTime.Now:s} {type}: {message}\n{stackTrace}".TrimEnd();
        if (!logFile.TryAppend(entry) || type == LogType.Error)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
