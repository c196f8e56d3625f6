namespace Orvanta.Game;

/// <summary>The title picture with the play button and the fan menu.</summary>
public sealed class MainPage : Template
{
    public UIMuteButton MuteButton { get; private set; } = null!;

    protected override void Wire()
    {
        MuteButton = Add("sound", new UIMuteButton
        {
            muteIcon = SpriteOf("soundIcon"),
            onBtnSprite = Picture("kit.svg#soundOn"),
            offBtnSprite = Picture("kit.svg#soundOff"),
        });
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
            backHover = SpriteOf("shade"),
        });
        Button("mainButton", fan.MenuButtons);
        Button("shade", fan.MenuButtons);
        Button("play", () => UIManager.Instance.SwitchToLevelsPage());
        Button("promo", () => UIManager.Instance.SwitchToPromoLevelsPage());
        Button("secret", () => GameManager.Instance.pushController.CopyPlayerID());
    }
}
