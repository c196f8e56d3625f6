namespace Orvanta.Game;

/// <summary>The addresses, keys and switches of a build. "pages/…" is a page shipped with the game.</summary>
public sealed record Settings
{
    public string AppIdentifier { get; init; } = "games.orvanta";

    public string SocialPage { get; init; } = "pages/about.html";

    public string DeveloperPage { get; init; } = "pages/more-games.html";

    public string LegalPage { get; init; } = "pages/terms.html";

    public string AdsPrivacyPage { get; init; } = "pages/privacy.html";

    /// <summary>Where walkthrough videos are served; empty, the game plays them itself.</summary>
    public string VideoHost { get; init; } = "";

    /// <summary>The HTTPS address that shows the network to be up; empty, the video host's own.</summary>
    public string ConnectivityCheck { get; init; } = "";

    public bool Ads { get; init; } = true;

    /// <summary>48 hexadecimal digits, issued by an ad service.</summary>
    public string AdsApplicationKey { get; init; } = "";

    public string DisabledAdNetwork { get; init; } = "";

    /// <summary>A UUID, issued by a push service.</summary>
    public string PushApplicationId { get; init; } = "";

    /// <summary>Shows the log over the picture.</summary>
    public bool Console { get; init; }
}
