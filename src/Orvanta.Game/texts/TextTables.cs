/*
 * Lists the language codes and turns a language's embedded JSON file into a lookup, parsed anew on
 * each call.
 */
using System.Text.Json;

namespace Orvanta.Game;

/// <summary>The game's four languages, in the order of the language button.</summary>
public static class TextTables
{
    public static IReadOnlyList<string> Languages { get; } =
    [
        PreferencesManager.LANGUAGE_EN,
        PreferencesManager.LANGUAGE_RU,
        PreferencesManager.LANGUAGE_DE,
        PreferencesManager.LANGUAGE_CN,
    ];

    public static IReadOnlyDictionary<string, string> Load(string language)
    {
        using var json = JsonDocument.Parse(Templates.Files.Read($"Orvanta.Game/texts/{language}.json"));
        // The entries become plain strings before the document is disposed; a name that occurs
        // twice throws.
        return json.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
    }
}
