/*
 * Joins the guide's nodes to UICharacterWindow and the rating steps to UIBeggarWindow. The first
 * component holds both pages, message before rating. Declining at either step, by dislike or
 * later, closes the whole window, while like and rate go to the rating component.
 */
namespace Orvanta.Game;

/// <summary>Wires the guide, the speech bubble and the request for a rating.</summary>
public sealed class CharacterWindow : WindowTemplate
{
    protected override void Wire()
    {
        var bubble = new Panel
        {
            Color = Color.Hex("#fff6df"),
            OutlineColor = Color.Hex("#6b4423"),
            OutlineWidth = 0.03f,
            Radius = 0.18f,
        };
        // The bubble node serves both as the wrapper and, through Show, as the holder of the drawn
        // panel.
        var window = Node.Add(new UICharacterWindow
        {
            charcher = Find("character"),
            eyelids = SpriteOf("eyelids"),
            messageWrapper = Find("bubble"),
            messageBg = Find("bubble").Show(bubble),
            tail = Find("bubbleTail"),
            messageText = LabelOf("message"),
            label = Add("message", new UILabel()),
            pages = [Find("messagePage"), Find("ratePage")],
        });
        var rating = Add("ratePage", new UIBeggarWindow { likePage = Find("likeStep"), ratePage = Find("rateStep") });
        Button("dismiss", window.Close);
        ClickingButton("like", rating.Like);
        Button("dislike", window.Close);
        Button("rate", rating.Rate);
        Button("later", window.Close);
    }
}
