/*
 * Flips the mute in AudioManager, then redraws the icon from the resulting state; UIManager also
 * asks for the redraw when the menu or a page appears, as the setting can change elsewhere.
 */
namespace Orvanta.Game;

/// <summary>The main page's sound button.</summary>
public sealed class UIMuteButton : Script
{
    public required Picture onBtnSprite;
    public required Picture offBtnSprite;
    public required Sprite muteIcon;

    public void OnMuteClick()
    {
        ToggleState();
        Play(Sound.MenuClick);
        UpdateMuteIconState();
    }

    public void ToggleState() => AudioManager.Instance.ToggleMute();

    public void UpdateMuteIconState() =>
        muteIcon.Picture = AudioManager.Instance.SoundsEnbled() ? onBtnSprite : offBtnSprite;

    protected override void Start() => UpdateMuteIconState();
}
