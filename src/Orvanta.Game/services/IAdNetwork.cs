/*
 * Sets out the calls AdsManager makes on an ad network and the callbacks it receives about
 * rewarded clips.
 */
namespace Orvanta.Game;

/// <summary>
/// Single bits, so types can be joined: 1 | 2 | 4 is 7, and a further type would take 8.
/// </summary>
[Flags]
public enum AdTypes
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    RewardedVideo = 4,
}

public interface IAdNetwork
{
    void DisableNetwork(string name);

    void MuteVideosWhenCallsAreMuted();

    void SkipLocationPermissionCheck();

    void Initialize(string applicationKey, AdTypes types, bool consent);

    void SetRewardedVideoListener(IRewardedVideoListener listener);

    bool IsLoaded(AdTypes type);

    void Show(AdTypes type);

    void ResumeBanner();
}

/// <summary>Called on the game's thread. Only the closing matters to the game.</summary>
public interface IRewardedVideoListener
{
    void OnRewardedVideoClosed(bool finished);

    /// <summary>
    /// The empty bodies from here on let a listener implement only OnRewardedVideoClosed.
    /// </summary>
    void OnRewardedVideoLoaded()
    {
    }

    void OnRewardedVideoFailedToLoad()
    {
    }

    void OnRewardedVideoShown()
    {
    }

    void OnRewardedVideoFinished(double amount, string name)
    {
    }

    void OnRewardedVideoExpired()
    {
    }

    void OnRewardedVideoClicked()
    {
    }
}
