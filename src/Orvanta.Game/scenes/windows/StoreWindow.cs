/*
 * Wires the balance, the close button and the clip button, which goes through GameManager when
 * pressed.
 */
namespace Orvanta.Game;

/// <summary>Wires the store window.</summary>
public sealed class StoreWindow : WindowTemplate
{
    protected override void Wire()
    {
        var window = Node.Add(new UIShopWindow { balance = Balance() });
        Button("close", window.Close);
        VideoButton(() => GameManager.Instance.ShowRewardedVideo());
    }
}
