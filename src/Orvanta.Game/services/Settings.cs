namespace Orvanta.Game;

/// <summary>The addresses, keys and switches of a build. "pages/…" is a page shipped with the game.</summary>
/// <remarks>
/// The properties have setters, not init accessors, so that reading settings.json keeps the default of each one that
/// the file leaves out.
/// </remarks>
public sealed record Settings
{
    public string AppIdentifier { get; set; } = "games.orvanta";

    public string SocialPage { get; set; } = "pages/about.html";

    public string DeveloperPage { get; set; } = "pages/more-games.html";

    public string LegalPage { get; set; } = "pages/terms.html";

    public string AdsPrivacyPage { get; set; } = "pages/privacy.html";

    /// <summary>Where walkthrough videos are served; empty, the game plays them itself.</summary>
    public string VideoHost { get; set; } = "";

    /// <summary>The HTTPS address that shows the network to be up; empty, the video host's own.</summary>
    public string ConnectivityCheck { get; set; } = "";

    public bool Ads { get; set; } = true;

    /// <summary>48 hexadecimal digits, issued by an ad service.</summary>
    public string AdsApplicationKey { get; set; } = "";

    public string DisabledAdNetwork { get; set; } = "";

    /// <summary>A UUID, issued by a push service.</summary>
    public string PushApplicationId { get; set; } = "";

    /// <summary>Shows the log over the picture.</summary>
    public bool Console { get; set; }
}
