namespace Orvanta.Game;

/// <summary>Offers coins for watching a clip, when they are short.</summary>
public sealed class UIShopWindow : UIWindow
{
    public required UIBalance balance;

    public override void OnWidgetEnable() => balance.UpdateBalance();
}
