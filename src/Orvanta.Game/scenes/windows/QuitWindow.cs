/*
 * Routes the three buttons of the quit window to one UIQuitWindow, which holds what they do.
 */
namespace Orvanta.Game;

/// <summary>Wires the quit window.</summary>
public sealed class QuitWindow : WindowTemplate
{
    protected override void Wire()
    {
        var window = Node.Add(new UIQuitWindow());
        Button("quit", window.OnQuitClick);
        Button("back", window.OnBackClick);
        ClickingButton("moreGames", window.OpenMoreGamesWindow);
    }
}
