using System.Globalization;
using System.Text.Json;

namespace Orvanta.Desktop;

/// <summary>A notification as a JSON file: "contents" by language, and optionally "data" and "send_after".</summary>
public sealed record NotificationFile(
    Dictionary<string, string> Contents,
    List<KeyValuePair<string, object?>> Data,
    DateTime SendAfterUtc)
{
    public const int MostBytes = 64 * 1024;

    /// <summary>A key given twice could pay twice, so it makes the file no notification.</summary>
    private static readonly JsonDocumentOptions Strictly = new() { AllowDuplicateProperties = false };

    /// <exception cref="FormatException">The text is no notification.</exception>
    public static NotificationFile Parse(byte[] text)
    {
        try
        {
            using var json = JsonDocument.Parse(text, Strictly);
            var root = json.RootElement;
            var contents = root.GetProperty("contents")
                .EnumerateObject()
                .ToDictionary(text => text.Name, text => text.Value.ToString());
            return new NotificationFile(
                contents.Count > 0 ? contents : throw new FormatException("It has no text."),
                root.TryGetProperty("data", out var data) ? [.. data.EnumerateObject().Select(Pair)] : [],
                root.TryGetProperty("send_after", out var time) ? ParseTime(time.ToString()) : DateTime.MinValue);
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            throw new FormatException(error.Message, error);
        }
    }

    /// <summary>The text in a language such as "zh-CN", or else in English, or else any.</summary>
    public string TextIn(string language) =>
        Contents.FirstOrDefault(text => text.Key.StartsWith(language[..2], StringComparison.Ordinal)).Value
        ?? Contents.GetValueOrDefault("en")
        ?? Contents.Values.First();

    private static KeyValuePair<string, object?> Pair(JsonProperty entry) => new(entry.Name, entry.Value.ToString());

    private static DateTime ParseTime(string text) =>
        DateTime.Parse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
