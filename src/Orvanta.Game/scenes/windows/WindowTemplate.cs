using System.Globalization;

namespace Orvanta.Game;

/// <summary>A window's picture and wiring.</summary>
public abstract class WindowTemplate : Template
{
    protected UIBalance Balance() => Add("balance", new UIBalance { coinsLabel = LabelOf("coins") });

    protected void Price(string label, int coins) => LabelOf(label).Text = coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>The button that offers coins for a clip.</summary>
    protected void VideoButton(Action onClick)
    {
        Button("video", onClick);
        LabelOf("reward").Text = $"+{AdsManager.rewardedVideoAmount}";
    }
}
