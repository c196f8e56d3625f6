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
    private string PreviousPath => path + ".previous";

    /// <summary>
    /// The newest whole file. With none, whatever single values can be rescued from the damaged ones.
    /// </summary>
    internal Dictionary<string, object> Load()
    {
        Dictionary<string, object> rescued = [];
        foreach (var candidate in new[] { path, PreviousPath }.Where(File.Exists))
        {
            Dictionary<string, object> values = [];
            if (Read(candidate, values) is not { } fault)
            {
                return values;
            }

            SetAside(candidate, fault);
            rescued = values.Count > rescued.Count ? values : rescued;
        }

        return rescued;
    }

    internal bool Save(IReadOnlyDictionary<string, object> values)
    {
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

    /// <summary>Fills in the good values, and returns what is wrong with the file, if anything.</summary>
    private string? Read(string file, Dictionary<string, object> values)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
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
        catch (Exception error) when (error is JsonException or InvalidOperationException || error.IsFileFault)
        {
            return error.Message;
        }
    }

    private void SetAside(string file, string fault) =>
        log.Warning($"The save {file} is damaged: {fault} {Files.SetAside(file)}");
}
