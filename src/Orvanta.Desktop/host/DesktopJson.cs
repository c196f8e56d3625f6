using System.Text.Json.Serialization;

namespace Orvanta.Desktop;

/// <summary>
/// Every JSON that the desktop reads or writes, with its code written at build time: code made while the game runs
/// is code that the runtime must later free again, in whatever memory the system gives it.
/// </summary>
/// <remarks>Values typed as object are written as what they are, so each type that a caller may put there is named.</remarks>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Settings))]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(AnalyticsLine))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, object>))]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(DateTime))]
internal sealed partial class DesktopJson : JsonSerializerContext;

/// <summary>One event, as the analytics file keeps it.</summary>
internal sealed record AnalyticsLine(
    DateTime Time,
    string Name,
    IReadOnlyDictionary<string, object> Parameters,
    float? ValueToSum);
