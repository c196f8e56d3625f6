namespace Orvanta.Game;

/// <summary>The two steps of the request for a rating, inside the character window.</summary>
public sealed class UIBeggarWindow : UIWindow
{
    public required Node ratePage;
    public required Node likePage;

    public void Like() => (likePage.Active, ratePage.Active) = (false, true);

    public void Rate()
    {
        PreferencesManager.Instance.ShowBeggar();
        GameManager.Instance.Rate();
        Close();
    }
}
