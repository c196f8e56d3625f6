/*
 * Places the character, turns on one page and opens the window. For a message, ShowCharacter also
 * fills the label and fits the bubble and its tail to the text. While the window is in use, a
 * routine blinks the eyelids at uneven intervals.
 */
namespace Orvanta.Game;

/// <summary>
/// The values are indexes into the window's pages array, so the two must keep the same order.
/// </summary>
public enum UICharacterPages
{
    messagePage,
    ratePage,
}

/// <summary>The guide with a line in a speech bubble, or with the request for a rating.</summary>
public sealed class UICharacterWindow : UIWindow
{
    private const float BubbleWidth = 230;
    private const float BubblePadding = 20;

    public required Node charcher;
    public required Node messageWrapper;
    public required Panel messageBg;
    public required Label messageText;
    public required UILabel label;
    public required Node[] pages;

    /// <summary>Hangs from the bubble's lower edge.</summary>
    public required Node tail;

    public required Sprite eyelids;

    public static UICharacterWindow Instance => World.Current.Get<UICharacterWindow>();

    public void ShowCharacter(
        Vector2 characterPosition,
        Vector2 messageWrapperPosition,
        string? label,
        UICharacterPages page)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].Active = i == (int)page;
        }

        charcher.Point = characterPosition;
        if (page == UICharacterPages.messagePage)
        {
            this.label.labelKey = label ?? "";
            this.label.UpdateLabel();
            messageWrapper.Point = messageWrapperPosition;
            // Needs the label updated first, since the height comes from the laid out text. A text
            // 60 high gives a bubble of 230 by 80 canvas units.
            var size = new Vector2(BubbleWidth, messageText.Layout.Height + BubblePadding) * Space.CanvasUnit;
            messageBg.Area = Rect.Around(Vector2.Zero, size.X, size.Y);
            // The bubble is centred on zero, so its lower edge is half its height down: -40 units
            // for a height of 80.
            tail.LocalPoint = tail.LocalPoint with { Y = -size.Y / 2 };
        }

        Show();
    }

    /// <summary>Attaches actions that run at the next close, and never again.</summary>
    public void AddedEvents(EngineEvent? onCloseWindow)
    {
        // Null keeps the event already set, and the clearing is added to that one.
        onClose = onCloseWindow ?? onClose;
        onClose.AddAction(onClose.ClearActions);
    }

    public override void OnWidgetEnable() => Run(Blink());

    protected override void OnCreated() => World.ProvideFirst(this);

    private IEnumerable<Wait> Blink()
    {
        while (true)
        {
            eyelids.Alpha = 0;
            yield return Wait.Seconds(World.Cosmetics.Between(1.5f, 4));
            eyelids.Alpha = 1;
            yield return Wait.Seconds(0.12f);
        }
    }
}
