namespace Orvanta.Game;

/// <summary>The way out of a promo level.</summary>
public sealed class PromoBackButton : TapBehaviour
{
    protected override void OnTap(Vector2 tapPosition) => PromoLoader.Instance.BackToMenu();
}
