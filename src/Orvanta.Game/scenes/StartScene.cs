/*
 * Wires consent and progress, joining the panel to the loader of the game scene.
 */
namespace Orvanta.Game;

/// <summary>The consent panel and the progress bar.</summary>
public sealed class StartScene : Template
{
    protected override void Wire()
    {
        var progress = Add("progress", new UIDialog());
        (progress.Node.Active, progress.Node.Opacity) = (false, 0);
        // GDPR.Start makes it visible only if no consent is saved, so returning players see no
        // flash of it.
        Find("consent").Opacity = 0;
        // The loader sits on the scene's own node because accepting destroys the consent node.
        var panel = Add("consent", new TarvelGDPR
        {
            sceneLoader = Node.Add(new SceneLoader { slider = Add("fill", new Slider()), progressBar = progress }),
            message = LabelOf("message"),
            btnAccept = LabelOf("acceptLabel"),
            btnPolicy = LabelOf("policyLabel"),
        });
        Button("accept", panel.AcceptPolicy);
        Button("policy", panel.ShowPolicy);
        Button("adsPolicy", panel.AdsPrivacyPolicyClick);
    }
}
