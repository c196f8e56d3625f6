namespace Orvanta.Game;

/// <summary>The root of a menu page.</summary>
public sealed class UIPage : Component
{
    public required UIManager.Page page;

    /// <summary>Where its back button leads.</summary>
    public UIPage? previousPage;
}

/// <summary>The root of the help and pause buttons over a level.</summary>
public sealed class TopMenuController : Component;
