namespace Orvanta.Engine;

/// <summary>Saved whole numbers and texts under their keys. With no file they last as long as the store.</summary>
public sealed class PreferenceStore(PreferenceFile? file = null)
{
    private readonly SortedDictionary<string, object> values = new(file?.Load() ?? [], StringComparer.Ordinal);
    private bool changed;
    private bool flushWanted;

    /// <summary>Every key with its int or string.</summary>
    public IReadOnlyDictionary<string, object> Values => values;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Asks for a write at the end of the frame, so that coins and what they bought are saved together.
    /// </summary>
    public void Flush() => flushWanted = true;

    internal void Commit()
    {
        if (flushWanted && changed)
        {
            changed = file?.Save(values) == false;
        }

        flushWanted = false;
    }

    private void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
