/*
 * Offers the way out of a level and two switches. Each switch changes the setting in its manager
 * first, then reads it back to draw the knob, so the window keeps no copy of its own.
 * OnWidgetEnable redraws both knobs whenever the window comes into view, as the sound can also be
 * switched from the main menu.
 */
namespace Orvanta.Game;

/// <summary>Back to the menu, restart, and the switches for sound and hint stars.</summary>
public sealed class UIPauseWindow : UIWindow
{
    private const float KnobTravel = 13 * Space.CanvasUnit;

    public required Sprite muteIcon;
    public required Sprite tutorialStarIcon;
    public required Picture onBtnSprite;
    public required Picture offBtnSprite;

    public override void OnWidgetEnable()
    {
        UpdateMuteIconState();
        UpdateTutorialStarIconState();
    }

    public void UpdateMuteIconState() => DrawKnob(muteIcon, AudioManager.Instance.SoundsEnbled());

    public void UpdateTutorialStarIconState() =>
        DrawKnob(tutorialStarIcon, PreferencesManager.Instance.GetTutorialStarsState());

    public void OnMuteClick()
    {
        AudioManager.Instance.ToggleMute();
        Play(Sound.MenuClick);
        UpdateMuteIconState();
    }

    public void OnTutorialStarClick()
    {
        TutorialStarManager.Instance.SwitchStars();
        Play(Sound.MenuClick);
        UpdateTutorialStarIconState();
    }

    public void OnMenuClick()
    {
        Play(Sound.MenuClick);
        // Closes the top window, this one when its own button is pressed, before the level is
        // left.
        UIManager.Instance.CloseWindow();
        GameManager.Instance.BackToMenu();
    }

    public void OnRestartClick()
    {
        Play(Sound.MenuClick);
        UIManager.Instance.CloseWindow();
        GameManager.Instance.RestartLevel();
        UIKeyboardController.Instance.HideKeyboard();
    }

    public void OpenMoreGamesWindow() => UIManager.Instance.OpenMoreGamesPage();

    private void DrawKnob(Sprite knob, bool isOn)
    {
        // On lies 13 canvas units right of the centre and off 13 left, so the whole slide is 26.
        knob.Node.MoveLocalX(isOn ? KnobTravel : -KnobTravel, 0.3f);
        knob.Picture = isOn ? onBtnSprite : offBtnSprite;
    }
}
