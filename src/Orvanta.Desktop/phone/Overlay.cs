/*
 * Builds the overlay's parts on the nodes of its template and keeps the four that are called from
 * elsewhere. Phone builds it into the Shell world and only then hands Ads, Player, Push and
 * Vibrator to the game as its platform's services, since they are null until Wire has run. The
 * parts are stepped with Shell, yet are given the game's world to work on, so they go on while the
 * game stands still.
 */
namespace Orvanta.Desktop;

/// <summary>
/// What a phone itself would put on the screen: ads, the video player, notifications, and the tilt gauge.
/// </summary>
public sealed class Overlay(World game, PhoneSetup setup) : Template
{
    public const string PictureFile = "Orvanta.Desktop/phone/Overlay.svg";

    public HouseAds Ads { get; private set; } = null!;

    public WalkthroughPlayer Player { get; private set; } = null!;

    public LocalPush Push { get; private set; } = null!;

    public Jiggle Vibrator { get; private set; } = null!;

    protected override void Wire()
    {
        Ads = Node.Add(new HouseAds
        {
            game = game,
            isAllowed = setup.Settings.Ads,
            banner = Find("bannerAd"),
            bannerText = Add("bannerText", new UILabel()),
            card = Find("card"),
            cardPicture = SpriteOf("cardPainting"),
            cardTitle = Add("cardTitle", new UILabel()),
            cardText = Add("cardText", new UILabel()),
            countdown = Find("countdown"),
            seconds = LabelOf("seconds"),
        });
        // The handler is bound to the object that Ads holds at this moment, so Ads must be set
        // first.
        Button("cardClose", Ads.Close);

        Player = Node.Add(new WalkthroughPlayer
        {
            settings = setup.Settings,
            application = setup.Application,
            mixer = setup.Mixer,
            game = game,
            controls = Find("player"),
            finger = Find("finger"),
            progress = Add("playerFill", new Slider()),
            pauseIcon = SpriteOf("playerIcon"),
            pausePicture = Picture("iconPause"),
            playPicture = Picture("iconPlay"),
        });
        Button("playerPause", Player.TogglePause);
        Button("playerClose", Player.Close);

        Push = Node.Add(
            new LocalPush(game, setup.Folder, setup.Application, Add("toast", new Toast(LabelOf("toastText")))));
        Vibrator = Node.Add(new Jiggle(game));
        // The world is asked for at each update, so the gauge follows the walkthrough's while
        // there is one.
        Node.Add(new TiltGauge(Find("tiltGauge"), Find("tiltPhone"), () => Player.Film ?? game));
        Find("card").Layer = 1;
    }
}
