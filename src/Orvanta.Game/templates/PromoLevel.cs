namespace Orvanta.Game;

/// <summary>A promo level: PromoLevel01 wires PromoLevel01.svg. It has no controller and no top menu.</summary>
public abstract class PromoLevel : LevelTemplate
{
    public override Node Build(World world, Artwork art)
    {
        base.Build(world, art);

        // The way back stands where a numbered level has its help button.
        var back = Stamp("../../scenes/Hud.svg#promoBack", Node, new Vector2(-1.83f, 3.62f), "back");
        back.Layer = Layers.Menu;
        Add(back, new PromoBackButton());
        return Node;
    }
}
