using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Text.Json;

namespace Orvanta.Engine;

/// <summary>
/// The save on disk: one flat JSON object. Killed at any moment, it leaves the old save or the new one, and the one
/// before is kept as a fallback.
/// </summary>
/// <param name="path">The file.</param>
/// <param name="isValid">Whether a key may hold a value; a file with one that it may not counts as damaged.</param>
/// <param name="log">Hears of damaged files and failed writes.</param>
/// <param name="mayWrite">Whether this copy of the game may write the file now, as while it holds its folder.</param>
public sealed class PreferenceFile(
    string path,
    Func<string, object, bool> isValid,
    Log log,
    Func<bool>? mayWrite = null)
{
    private const int ReadAttempts = 5;

    /// <summary>Far more than a player's progress takes, and far less than would stop the game.</summary>
    private const int MostBytes = 64 * 1024 * 1024;

    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private readonly ConcurrentQueue<string> writersWarnings = new();
    private volatile bool isOutOfReach;

    private string PreviousPath => path + ".previous";

    /// <summary>The newest whole file. With none, whatever values can be rescued from the damaged ones.</summary>
    internal ImmutableSortedDictionary<string, object> Load()
    {
        var rescued = ImmutableSortedDictionary.Create<string, object>(StringComparer.Ordinal);
        foreach (var candidate in new[] { path, PreviousPath }.Where(File.Exists))
        {
            var values = rescued.Clear().ToBuilder();
            var text = ReadText(candidate, out var unfit);
            if (text is null && unfit is null)
            {
                continue;
            }

            if ((unfit ?? Parse(text!, values)) is not { } fault)
            {
                return values.ToImmutable();
            }

            log.Warning($"The save {candidate} is damaged: {fault} {Files.SetAside(candidate)}");
            rescued = values.Count > rescued.Count ? values.ToImmutable() : rescued;
        }

        if (rescued.Count > 0)
        {
            Save(rescued);
        }

        return rescued;
    }

    /// <summary>Writes, syncs and renames; any thread may call this, one at a time.</summary>
    internal bool Save(IReadOnlyDictionary<string, object> values)
    {
        if (isOutOfReach || mayWrite?.Invoke() == false)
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
            PlainFile.SyncFolder(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception error) when (error.IsFileFault)
        {
            Warn($"Progress could not be saved to {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Keeps a warning of the writer's thread for the log, which the game's thread writes.</summary>
    internal void Warn(string warning) => writersWarnings.Enqueue(warning);

    /// <summary>Tells the log, on the game's thread, what went wrong behind it.</summary>
    internal void ReportWrites()
    {
        while (writersWarnings.TryDequeue(out var warning))
        {
            log.Warning(warning);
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
    private byte[]? ReadText(string file, out string? unfit)
    {
        unfit = null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return PlainFile.Read(file, MostBytes, throughLinks: true);
            }
            catch (UnfitFileException error)
            {
                unfit = error.Message;
                return null;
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
    private string? Parse(byte[] text, IDictionary<string, object> values)
    {
        try
        {
            var start = text.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0;
            using var json = JsonDocument.Parse(text.AsMemory(start));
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
