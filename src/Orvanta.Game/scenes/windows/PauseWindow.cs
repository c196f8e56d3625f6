/*
 * Routes the pause window's buttons to UIPauseWindow, with close and resume both calling Close.
 */
namespace Orvanta.Game;

/// <summary>Wires the pause window.</summary>
public sealed class PauseWindow : WindowTemplate
{
    protected override void Wire()
    {
        // Both switches share the two knob pictures; the path climbs one folder because the window
        // pictures lie below kit.svg's.
        var window = Node.Add(new UIPauseWindow
        {
            muteIcon = SpriteOf("soundKnob"),
            tutorialStarIcon = SpriteOf("starsKnob"),
            onBtnSprite = Picture("../kit.svg#knobOn"),
            offBtnSprite = Picture("../kit.svg#knobOff"),
        });
        Button("close", window.Close);
        Button("resume", window.Close);
        Button("restart", window.OnRestartClick);
        Button("menu", window.OnMenuClick);
        Button("soundSwitch", window.OnMuteClick);
        Button("starsSwitch", window.OnTutorialStarClick);
        ClickingButton("moreGames", window.OpenMoreGamesWindow);
    }
}
