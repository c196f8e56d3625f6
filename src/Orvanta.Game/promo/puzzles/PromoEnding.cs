namespace Orvanta.Game.Levels;

/// <summary>How every promo puzzle ends: the fanfare, the door's fade and an interstitial.</summary>
public static class PromoEnding
{
    private const float FadeTime = 0.5f;

    /// <summary>The picture of the open doorway appears over the closed door.</summary>
    public static void ShowOpenDoor(Sprite doorway) => End(doorway.FadeIn(FadeTime));

    /// <summary>The closed door fades away, with whatever is on it.</summary>
    public static void HideClosedDoor(Node door) => End(door.FadeGroup(0, FadeTime));

    private static void End(Tween fade)
    {
        AudioManager.Instance.PlaySound(Sound.CompleteLevel);
        fade.Then(AdsManager.Instance.ShowIterstitial);
    }
}
