using System.Text.Json;

namespace Orvanta.Engine;

/// <summary>
/// The save on disk: one flat JSON object. Killed at any moment, it leaves the old save or the new one, and the one
/// before is kept as a fallback.
/// </summary>
/// <param name="path">The file.</param>
/// <param name="isValid">Whether a key may hold a value; a file with one that it may not counts as damaged.</param>
/// <param name="log">Hears of damaged files and failed writes.</param>
public sealed class PreferenceFile(string path, Func<string, object, bool> isValid, Log log)
{
    private const int ReadAttempts = 5;

    private bool isOutOfReach;

    private string PreviousPath => path + ".previous";

    /// <summary>The newest whole file. With none, whatever values can be rescued from the damaged ones.</summary>
    internal Dictionary<string, object> Load()
    {
        Dictionary<string, object> rescued = [];
        foreach (var candidate in new[] { path, PreviousPath }.Where(File.Exists))
        {
            if (ReadText(candidate) is not { } text)
            {
                continue;
            }

            Dictionary<string, object> values = [];
            if (Parse(text, values) is not { } fault)
            {
                return values;
            }

            log.Warning($"The save {candidate} is damaged: {fault} {Files.SetAside(candidate)}");
            rescued = values.Count > rescued.Count ? values : rescued;
        }

        if (rescued.Count > 0)
        {
            Save(rescued);
        }

        return rescued;
    }

    internal bool Save(IReadOnlyDictionary<string, object> values)
    {
        if (isOutOfReach)
        {
            return false;
        }

        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = File.Create(temporary))
            {
                Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            // Between these two renames only the previous file exists, and Load falls back on it.
            if (File.Exists(path))
            {
                File.Move(path, PreviousPath, overwrite: true);
            }

            File.Move(temporary, path);
            return true;
        }
        catch (Exception error) when (error.IsFileFault)
        {
            log.Warning($"Progress could not be saved to {path}: {error.Message}");
            return false;
        }
    }

    private static void Write(Stream stream, IReadOnlyDictionary<string, object> values)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
            {
                json.WriteNumber(key, number);
            }
            else
            {
                json.WriteString(key, (string)value);
            }
        }

        json.WriteEndObject();
    }

    /// <summary>A file that another program holds may be perfectly sound, so it is never written over.</summary>
    private string? ReadText(string file)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return File.ReadAllText(file);
            }
            catch (Exception error) when (error.IsFileFault)
            {
                if (attempt == ReadAttempts)
                {
                    isOutOfReach = true;
                    log.Warning($"The save {file} cannot be read, so nothing is saved this time: {error.Message}");
                    return null;
                }

                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Fills in the good values, and returns what is wrong with the text, if anything.</summary>
    private string? Parse(string text, Dictionary<string, object> values)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            string? fault = null;
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                object? value = entry.Value.ValueKind switch
                {
                    JsonValueKind.String => entry.Value.GetString(),
                    JsonValueKind.Number when entry.Value.TryGetInt32(out var number) => number,
                    _ => null,
                };
                if (value is not null && isValid(entry.Name, value))
                {
                    values[entry.Name] = value;
                }
                else
                {
                    fault = $"\"{entry.Name}\" cannot be {entry.Value.GetRawText()}.";
                }
            }

            return fault;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return error.Message;
        }
    }
}
