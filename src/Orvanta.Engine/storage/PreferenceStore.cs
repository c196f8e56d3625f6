using System.Collections.Immutable;

namespace Orvanta.Engine;

/// <summary>
/// Saved whole numbers and texts under their keys. With no file they last as long as the store. The file is written
/// behind the game, so that no frame waits on the disk.
/// </summary>
public sealed class PreferenceStore
{
    private readonly PreferenceFile? file;

    /// <summary>Guards what the game's thread and the writer share: the fields below it.</summary>
    private readonly object gate = new();

    private ImmutableSortedDictionary<string, object> values;
    private bool flushWanted;
    private long changes;
    private long handedOver;
    private List<Action> afterNextWrite = [];

    private Save? next;
    private List<Action> stranded = [];
    private bool isWriting;
    private bool lastWriteFailed;
    private long written;

    public PreferenceStore(PreferenceFile? file = null)
    {
        this.file = file;
        values = file?.Load() ?? ImmutableSortedDictionary.Create<string, object>(StringComparer.Ordinal);
    }

    /// <summary>Every key with its int or string.</summary>
    public IReadOnlyDictionary<string, object> Values => values;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Remove(string key)
    {
        if (values.ContainsKey(key))
        {
            values = values.Remove(key);
            changes++;
        }
    }

    /// <summary>
    /// Asks for a save at the end of the frame, so that coins and what they bought are saved together.
    /// </summary>
    public void Flush() => flushWanted = true;

    /// <summary>
    /// Flushes, and once all that has been set so far is on disk, runs an action on the writer's thread.
    /// </summary>
    public void AfterWritten(Action then)
    {
        Flush();
        afterNextWrite.Add(then);
    }

    /// <summary>Waits until every save asked for has been written, or has failed.</summary>
    public void WaitUntilWritten()
    {
        lock (gate)
        {
            while (isWriting)
            {
                Monitor.Wait(gate);
            }
        }

        file?.ReportWrites();
    }

    /// <summary>At the end of a frame: hands what is to be saved to the writer, which takes it from there.</summary>
    internal void Commit()
    {
        file?.ReportWrites();
        if (!flushWanted)
        {
            return;
        }

        flushWanted = false;
        var then = afterNextWrite;
        afterNextWrite = [];
        if (file is null)
        {
            then.ForEach(action => action());
            return;
        }

        lock (gate)
        {
            if (changes == handedOver && !lastWriteFailed && then.Count == 0)
            {
                return;
            }

            // A save still waiting for the writer is replaced: this one holds all of it.
            handedOver = changes;
            next = new Save(values, changes, [.. next?.Then ?? [], .. stranded, .. then]);
            stranded = [];
            if (!isWriting)
            {
                isWriting = true;
                _ = Task.Run(Write);
            }
        }
    }

    private void Set(string key, object value)
    {
        if (!value.Equals(values.GetValueOrDefault(key)))
        {
            values = values.SetItem(key, value);
            changes++;
        }
    }

    /// <summary>Writes one save after another, the newest that is waiting each time, until none is.</summary>
    private void Write()
    {
        while (true)
        {
            Save save;
            lock (gate)
            {
                if (next is null)
                {
                    isWriting = false;
                    Monitor.PulseAll(gate);
                    return;
                }

                (save, next) = (next, null);
            }

            var done = save.Version <= written || TrySave(save.Values);
            lock (gate)
            {
                lastWriteFailed = !done;
                written = done ? save.Version : written;
                if (!done)
                {
                    // What waits on this save waits on the next one that succeeds.
                    stranded = [.. save.Then, .. stranded];
                }
            }

            foreach (var action in done ? save.Then : [])
            {
                try
                {
                    action();
                }
                catch (Exception error)
                {
                    file!.Warn($"After a save: {error.Message}");
                }
            }
        }
    }

    /// <summary>Whatever goes wrong, the writer goes on, and the game is not left waiting for it at quit.</summary>
    private bool TrySave(ImmutableSortedDictionary<string, object> snapshot)
    {
        try
        {
            return file!.Save(snapshot);
        }
        catch (Exception error)
        {
            file!.Warn($"Progress could not be saved: {error.Message}");
            return false;
        }
    }

    private sealed record Save(ImmutableSortedDictionary<string, object> Values, long Version, List<Action> Then);
}
