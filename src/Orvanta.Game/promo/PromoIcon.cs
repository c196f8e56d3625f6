namespace Orvanta.Game;

/// <summary>A promo level's door on the promo page; locked, it takes no taps.</summary>
public sealed class PromoIcon : Component
{
    public required int buttonID;
    public required Picture openedSprite;

    public Sprite iconImg => Sprite;

    public void UpdateIcon()
    {
        if (PreferencesManager.Instance.GetLastOpenedPromoLevel() >= buttonID)
        {
            Collider.Enabled = true;
            iconImg.Picture = openedSprite;
        }
    }
}
