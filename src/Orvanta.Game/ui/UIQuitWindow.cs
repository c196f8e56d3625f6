/*
 * Quits the application, or goes back by closing whichever window is on top of UIManager's stack,
 * playing the click first.
 */
namespace Orvanta.Game;

/// <summary>Asks before the game ends.</summary>
public sealed class UIQuitWindow : UIWindow
{
    public void OnQuitClick()
    {
        Play(Sound.MenuClick);
        Platform.Application.Quit();
    }

    public void OnBackClick()
    {
        Play(Sound.MenuClick);
        UIManager.Instance.CloseWindow();
    }

    public void OpenMoreGamesWindow() => UIManager.Instance.OpenMoreGamesPage();
}
