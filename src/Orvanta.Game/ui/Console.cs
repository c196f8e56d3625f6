using System.Text;

namespace Orvanta.Game.Diagnostics;

/// <summary>Shows the log in a box at the top of the picture, scrolled to the newest message.</summary>
public sealed class Console : Component
{
    private const int Height = 400;

    /// <summary>More than the box can show; older text is dropped, so that a noisy log stays cheap.</summary>
    private const int MostCharacters = 4000;

    private readonly StringBuilder outputBuilder = new();
    private string text = "";

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        outputBuilder.Append('\n').Append(logString).Append('\n');
        outputBuilder.Remove(0, Math.Max(0, outputBuilder.Length - MostCharacters));
        text = outputBuilder.ToString();
    }

    protected override void OnEnabled() => World.Log.Written += HandleLog;

    protected override void OnDisabled() => World.Log.Written -= HandleLog;

    protected override void OnGui(Gui gui) =>
        gui.ScrollBox(Rect.At(5, 5, Gui.Width - 5, Height), text, text.Length * Height);
}
