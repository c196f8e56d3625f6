namespace Orvanta.Engine;

/// <summary>Texts by key, in the current language.</summary>
/// <param name="loadTable">Gives the table of a culture code.</param>
public sealed class Localizer(Func<string, IReadOnlyDictionary<string, string>>? loadTable = null)
{
    private IReadOnlyDictionary<string, string>? table;

    public event Action<Localizer>? LanguageChanged;

    public string Language { get; private set; } = "en-US";

    /// <summary>The text of a key; a key that has none stands for itself.</summary>
    public string this[string key] => (table ??= loadTable?.Invoke(Language))?.GetValueOrDefault(key) ?? key;

    public void ChangeLanguage(string cultureCode)
    {
        (Language, table) = (cultureCode, null);
        LanguageChanged?.Invoke(this);
    }
}
