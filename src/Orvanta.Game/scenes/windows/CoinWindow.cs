/*
 * Gives UICoinWindow the balance display and the label for the added coins.
 */
namespace Orvanta.Game;

/// <summary>Wires the coin award.</summary>
public sealed class CoinWindow : WindowTemplate
{
    protected override void Wire()
    {
        Node.Add(new UICoinWindow { balance = Balance(), addLabel = LabelOf("add") });
    }
}
