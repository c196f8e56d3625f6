/*
 * Joins the title picture's nodes to the mute button, the fan menu and the page's commands. Wire
 * creates MuteButton first because the fan takes its click handler, then points both mainButton
 * and shade at the fan's MenuButtons. Update reads the play node and the shade that Wire stores,
 * so Wire must come first.
 */
namespace Orvanta.Game;

/// <summary>The title picture with the play button and the fan menu.</summary>
public sealed class MainPage : Template
{
    private Node play = null!;
    /// <summary>
    /// At an alpha of 0.25 the play button is half opaque, and at 0.5 it is wholly transparent.
    /// </summary>
    private Sprite shade = null!;

    public UIMuteButton MuteButton { get; private set; } = null!;

    /// <summary>
    /// The open fan puts a button where the play button stands, so that one fades as the shade deepens.
    /// </summary>
    protected override void Update() => play.Opacity = 1 - (2 * shade.Alpha);

    protected override void Wire()
    {
        MuteButton = Add("sound", new UIMuteButton
        {
            muteIcon = SpriteOf("soundIcon"),
            onBtnSprite = Picture("kit.svg#soundOn"),
            offBtnSprite = Picture("kit.svg#soundOff"),
        });
        // The lambdas look up their managers at the press, as UIManager is added only after this
        // page; MuteButton.OnMuteClick is bound at once.
        var fan = Add("fan", new UIMainMenuButton
        {
            buttons =
            [
                Button("ringPlay", () => UIManager.Instance.SwitchToLevelsPage()),
                Button("ringPromo", () => UIManager.Instance.SwitchToPromoLevelsPage()),
                Button("sound", MuteButton.OnMuteClick),
                Button("language", () => UIManager.Instance.ChangeLanguage()),
                ClickingButton("social", () => GameManager.Instance.OpenSocialPage()),
            ],
            mainButton = Find("mainButton"),
            moreGameButton = Button("moreGames", () => UIManager.Instance.OpenMoreGamesPage()),
            buttonsWrapper = Find("ring"),
            backHover = shade = SpriteOf("shade"),
        });
        Button("mainButton", fan.MenuButtons);
        Button("shade", fan.MenuButtons);
        play = Button("play", () => UIManager.Instance.SwitchToLevelsPage());
        Button("promo", () => UIManager.Instance.SwitchToPromoLevelsPage());
        Button("secret", () => GameManager.Instance.pushController.CopyPlayerID());
    }
}
