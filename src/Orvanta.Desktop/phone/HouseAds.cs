using System.Globalization;

namespace Orvanta.Desktop;

/// <summary>Stands in for an ad network, with the game's own cards about its stages.</summary>
public sealed class HouseAds : Component, IAdNetwork
{
    private const int ClipSeconds = 6;

    /// <summary>The world that is told when a clip closes.</summary>
    public required World game;

    /// <summary>Whether the settings allow ads at all.</summary>
    public required bool isAllowed;

    public required Node banner;
    public required UILabel bannerText;
    public required Node card;
    public required Sprite cardPicture;
    public required UILabel cardTitle;
    public required UILabel cardText;
    public required Node countdown;
    public required Label seconds;

    private AdTypes offered;
    private IRewardedVideoListener? listener;
    private Routine? clip;
    private int stage;

    /// <summary>Whether a card fills the screen.</summary>
    public bool IsShowing => card.Active;

    public void Initialize(string applicationKey, AdTypes types, bool consent)
    {
        offered = isAllowed && consent ? types : AdTypes.None;
        stage = World.Cosmetics.Whole(0, LevelsPage.StageCount - 1);
        PrepareNextCard();
    }

    public void SetRewardedVideoListener(IRewardedVideoListener listener) => this.listener = listener;

    public bool IsLoaded(AdTypes type) => offered.HasFlag(type) && (type == AdTypes.Banner || !IsShowing);

    public void Show(AdTypes type)
    {
        if (!IsLoaded(type))
        {
            return;
        }

        if (type == AdTypes.Banner)
        {
            Write(bannerText, $"StageBlurb{stage + 1:D2}");
            banner.Active = true;
            return;
        }

        var isClip = type == AdTypes.RewardedVideo;
        Write(cardTitle, $"StageName{stage + 1:D2}");
        Write(cardText, isClip ? "LabelRewardNote" : $"StageBlurb{stage + 1:D2}");
        (card.Active, countdown.Active) = (true, isClip);
        clip = isClip ? Run(PlayClip()) : null;
    }

    public void ResumeBanner() => Show(AdTypes.Banner);

    /// <summary>Closes the card at once; a clip that is cut short pays nothing.</summary>
    public void Close() => Close(finished: false);

    // Our own cards have no networks to choose from, no sound, and no use for the player's location.
    public void DisableNetwork(string name) { }

    public void MuteVideosWhenCallsAreMuted() { }

    public void SkipLocationPermissionCheck() { }

    private static void Write(UILabel label, string key)
    {
        label.labelKey = key;
        label.UpdateLabel();
    }

    private IEnumerable<Wait> PlayClip()
    {
        cardPicture.Node.ScaleTo(1.2f, ClipSeconds).Eased(Ease.InOutSine);
        for (var left = ClipSeconds; left > 0; left--)
        {
            seconds.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }

        Close(finished: true);
    }

    private void Close(bool finished)
    {
        if (clip is not null)
        {
            clip.Stop();
            clip = null;
            game.Post(() => listener?.OnRewardedVideoClosed(finished));
        }

        card.Active = false;
        PrepareNextCard();
    }

    private void PrepareNextCard()
    {
        if (offered != AdTypes.None)
        {
            stage = (stage + 1) % LevelsPage.StageCount;
            cardPicture.Node.KillTweens();

            // Enlarged a little, so that the frame hides the stage's borders.
            cardPicture.Node.Scale = new Vector2(1.1f);
            cardPicture.Picture = World.Art.Load(LevelsPage.StageFile(stage)).Picture("backdrop");
            World.Art.ReleaseUnused(World.Root);
        }
    }
}
