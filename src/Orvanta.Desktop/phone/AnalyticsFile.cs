using System.Text.Json;

namespace Orvanta.Desktop;

/// <summary>Stands in for an analytics service: a line of JSON for each event, in a file that goes nowhere.</summary>
public sealed class AnalyticsFile(BoundedFile file, IApplication application) : IAnalytics
{
    public void Initialize()
    {
        // The first use of the serialiser is slow, and must not fall on the frame in which a level is solved.
        _ = Task.Run(() => Line("", new Dictionary<string, object> { [""] = "" }, 0));
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum = null) =>
        file.TryAppend(Line(name, parameters, valueToSum));

    private string Line(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum) =>
        JsonSerializer.Serialize(
            new AnalyticsLine(application.Now, name, parameters, valueToSum),
            DesktopJson.Default.AnalyticsLine);
}
