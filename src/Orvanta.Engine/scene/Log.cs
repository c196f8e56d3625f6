/*
 * Turns messages and exceptions into one event, raised directly on the caller's thread and dropped
 * when nobody listens.
 */
namespace Orvanta.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
}

public delegate void LogHandler(string message, string stackTrace, LogType type);

/// <summary>Hands messages to whoever listens: a file, the terminal, an overlay.</summary>
public sealed class Log
{
    public event LogHandler? Written;

    public void Info(string message) => Written?.Invoke(message, "", LogType.Info);

    public void Warning(string message) => Written?.Invoke(message, "", LogType.Warning);

    /// <summary>
    /// An exception that was never thrown has no stack trace, so listeners get an empty one.
    /// </summary>
    public void Error(Exception error) =>
        Written?.Invoke($"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "", LogType.Error);
}
