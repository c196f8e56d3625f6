namespace Orvanta.Desktop;

/// <summary>A file of lines that cannot grow for ever: when it is full it replaces its one older generation.</summary>
public sealed class BoundedFile(string path, long mostBytes = 256 * 1024)
{
    public bool TryAppend(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= mostBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            File.AppendAllText(path, line + "\n");
            return true;
        }
        catch (Exception error) when (error.IsFileFault)
        {
            return false;
        }
    }
}
