namespace Orvanta.Engine;

public static class Files
{
    extension(Exception error)
    {
        /// <summary>Whether the disk or its permissions are to blame, rather than the program.</summary>
        public bool IsFileFault => error is IOException or UnauthorizedAccessException;
    }

    /// <summary>Renames a damaged file so that it is neither read again nor lost, and says how that went.</summary>
    public static string SetAside(string path)
    {
        var kept = Enumerable.Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !Path.Exists(name));
        try
        {
            File.Move(path, kept);
            return $"It is kept as {Path.GetFileName(kept)}.";
        }
        catch (Exception error) when (error.IsFileFault)
        {
            return $"It could not be set aside: {error.Message}";
        }
    }
}
