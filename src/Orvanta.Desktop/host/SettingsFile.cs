/*
 * Turns settings.json into checked Settings, or into a StartException whose message starts with
 * the path. Load parses through DesktopJson, then Fault names the first broken rule, with the help
 * of IsHost and Links.Resolve. The defaults used when there is no file go through the same checks.
 */
using System.Text.Json;

namespace Orvanta.Desktop;

/// <summary>Reads settings.json, and refuses one that is broken.</summary>
public static class SettingsFile
{
    private const int AdsKeyLength = 48;
    private const int MostBytes = 64 * 1024;

    /// <summary>With no file, the defaults hold.</summary>
    public static Settings Load(string path)
    {
        try
        {
            var settings = File.Exists(path)
                ? JsonSerializer.Deserialize(
                    PlainFile.Read(path, MostBytes, throughLinks: true),
                    DesktopJson.Default.Settings)
                : new Settings();
            // A file holding just the JSON word null deserializes to null, which Fault refuses, so
            // settings is not null when returned.
            return Fault(settings) is { } fault ? throw new StartException($"{path}: {fault}") : settings!;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFault)
        {
            throw new StartException($"{path}: {error.Message}");
        }
    }

    /// <summary>
    /// Arms are tried in order and the first match wins. A null or empty key, id, host or check
    /// address matches no arm and passes, but the four pages must each resolve, and a shipped page
    /// must exist on disk.
    /// </summary>
    private static string? Fault(Settings? settings) => settings switch
    {
        null => "the settings must be a JSON object.",
        { AdsApplicationKey: { Length: > 0 } key } when key.Length != AdsKeyLength || !key.All(char.IsAsciiHexDigit) =>
            $"adsApplicationKey must be {AdsKeyLength} hexadecimal digits.",
        { PushApplicationId: { Length: > 0 } id } when !Guid.TryParseExact(id, "D", out _) =>
            "pushApplicationId must be a UUID.",
        { VideoHost: { Length: > 0 } host } when !IsHost(host) =>
            "videoHost must be a host name, with a port if need be.",
        { ConnectivityCheck: { Length: > 0 } check } when !Uri.TryCreate(check, UriKind.Absolute, out var uri)
            || uri.Scheme != "https" =>
            "connectivityCheck must be an https address.",
        _ => new[] { settings.SocialPage, settings.DeveloperPage, settings.LegalPage, settings.AdsPrivacyPage }
            .Where(page => Links.Resolve(page) is null)
            .Select(page => $"\"{page}\" is neither an http, https or market address nor one of the shipped pages.")
            .FirstOrDefault(),
    };

    /// <summary>
    /// The host is tried inside an address: "example.org:8080" leaves the path "/" and passes,
    /// while "example.org/a" gives "/a/" and fails.
    /// </summary>
    private static bool IsHost(string host) =>
        Uri.TryCreate($"http://{host}/", UriKind.Absolute, out var uri)
            && uri is { PathAndQuery: "/", UserInfo: "", Fragment: "" };
}
