/*
 * Shows ads through the platform's ad network and pays the player for clips watched to the end.
 * Start sets the network up, registers this object as listener, shows the banner and makes Reward
 * the closing handler. A clip then runs from ShowRewardedVideo through the network to
 * OnRewardedVideoClosed, which calls onClosed_VIDEO only if it was finished.
 */
namespace Orvanta.Game;

/// <summary>The banner, the interstitials, and the clips that pay coins when watched to the end.</summary>
public sealed class AdsManager : Script, IRewardedVideoListener
{
    /// <summary>
    /// Also the figure printed on the video buttons, so label and payment agree.
    /// </summary>
    public const int rewardedVideoAmount = 20;

    /// <summary>
    /// Start assigns it outright, so a handler set before then is replaced by Reward.
    /// </summary>
    public Action? onClosed_VIDEO;

    public static AdsManager Instance => World.Current.Get<AdsManager>();

    private IAdNetwork Ads => Platform.Ads;

    public bool IsLoadedRewardedVideo() => Ads.IsLoaded(AdTypes.RewardedVideo);

    public void ShowBANNER() => Ads.Show(AdTypes.Banner);

    /// <summary>
    /// Does nothing when none is loaded, unlike ShowRewardedVideo, which answers with an alert.
    /// </summary>
    public void ShowIterstitial()
    {
        if (Ads.IsLoaded(AdTypes.Interstitial))
        {
            Ads.Show(AdTypes.Interstitial);
        }
    }

    public void ShowRewardedVideo()
    {
        if (IsLoadedRewardedVideo())
        {
            Ads.Show(AdTypes.RewardedVideo);
        }
        else
        {
            UIManager.Instance.ShowAlert("LabelNoVideosAvailable");
        }
    }

    public void OnRewardedVideoClosed(bool finished)
    {
        if (finished)
        {
            onClosed_VIDEO?.Invoke();
        }
    }

    protected override void OnCreated() => World.ProvideFirst(this);

    protected override void Start()
    {
        Ads.DisableNetwork(Platform.Settings.DisabledAdNetwork);
        Ads.MuteVideosWhenCallsAreMuted();
        Ads.SkipLocationPermissionCheck();
        Ads.Initialize(
            Platform.Settings.AdsApplicationKey,
            AdTypes.Interstitial | AdTypes.Banner | AdTypes.RewardedVideo,
            consent: true);
        Ads.SetRewardedVideoListener(this);
        ShowBANNER();
        onClosed_VIDEO = Reward;
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            Ads.ResumeBanner();
        }
    }

    private static void Reward()
    {
        Play(Sound.Coins);
        PreferencesManager.Instance.AddCoins(rewardedVideoAmount);
        AppEventsManager.Instance.LogSpentCreditsEvent("RewardedVideo", "Coins", rewardedVideoAmount);
        MetricsManager.Instance.LogSpentCreditsEvent(rewardedVideoAmount);
    }
}
