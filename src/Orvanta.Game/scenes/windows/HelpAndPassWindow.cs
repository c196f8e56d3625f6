/*
 * Hands the tab nodes, both pages and the balance to one UIHelpWindow, and routes the buttons to
 * its methods.
 */
namespace Orvanta.Game;

/// <summary>Wires the help window with its two pages.</summary>
public sealed class HelpAndPassWindow : WindowTemplate
{
    protected override void Wire()
    {
        var window = Node.Add(new UIHelpWindow
        {
            tabConnection = Find("tabConnection"),
            tabWatch = Find("tabWatch"),
            tabPurchase = Find("tabPurchase"),
            tabLoading = Find("tabLoading"),
            helpPage = Find("helpPage"),
            passPage = Find("passPage"),
            balance = Balance(),
        });
        Button("close", window.Close);
        Button("helpTab", window.ClickHelpButton);
        Button("passTab", window.ClickPassButton);
        Button("watch", window.Watch);
        Button("purchase", window.Purchase);
        Button("skip", window.SkipLevel);
        // Also writes the reward, +20, on its label.
        VideoButton(window.ShowRewardedVideo);
        // The figures come from UIHelpWindow, so a price changed there shows here too; they are
        // written once, at wiring.
        Price("helpCost", UIHelpWindow.helpCosts);
        Price("skipCost", UIHelpWindow.skipCosts);
    }
}
