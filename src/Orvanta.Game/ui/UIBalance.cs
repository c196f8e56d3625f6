/*
 * Reads the balance from the preferences each time and keeps no copy, so the label shows a change
 * made elsewhere only after UpdateBalance.
 */
using System.Globalization;

namespace Orvanta.Game;

/// <summary>The coin balance, as shown inside a window.</summary>
public sealed class UIBalance : Component
{
    public required Label coinsLabel;

    public static UIBalance Instance => World.Current.Get<UIBalance>();

    public int GetBalance() => PreferencesManager.Instance.GetBalance();

    public void UpdateBalance() => coinsLabel.Text = GetBalance().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Whether the balance covers the cost is for the caller to check first.
    /// </summary>
    public void MinusBalance(int cost)
    {
        PreferencesManager.Instance.SetBalance(GetBalance() - cost);
        UpdateBalance();
    }

    protected override void OnCreated() => World.ProvideFirst(this);
}
