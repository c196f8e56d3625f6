/*
 * Turns the gallery's numbered icon nodes into buttons that load promo levels through PromoLoader,
 * and keeps the icons for GameScene to hand to that loader.
 */
namespace Orvanta.Game;

/// <summary>The gallery of the six promo doors.</summary>
public sealed class PromoPage : Template
{
    public PromoIcon[] Icons { get; private set; } = [];

    protected override void Wire()
    {
        Button("back", () => UIManager.Instance.SwitchBack());
        Icons = AddAll("icon", LevelId.PromoCount, WireIcon, touchable: false);
    }

    private PromoIcon WireIcon(string name, int index)
    {
        // Ids start at 1: index 0 loads level 1 and takes the picture opened1.
        var id = index + 1;
        Button(name, () =>
        {
            PromoLoader.Instance.PlaySoundOnClick();
            PromoLoader.Instance.LoadLevel(id);
        });
        return new PromoIcon { buttonID = id, openedSprite = Picture($"opened{id}") };
    }
}
