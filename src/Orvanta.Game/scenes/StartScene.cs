namespace Orvanta.Game;

/// <summary>The consent panel and the progress bar.</summary>
public sealed class StartScene : Template
{
    protected override void Wire()
    {
        Find("progress").Active = false;
        Find("consent").Opacity = 0;
        var panel = Add("consent", new TarvelGDPR
        {
            sceneLoader = Node.Add(new SceneLoader { slider = Add("fill", new Slider()) }),
            message = LabelOf("message"),
            btnAccept = LabelOf("acceptLabel"),
            btnPolicy = LabelOf("policyLabel"),
        });
        Button("accept", panel.AcceptPolicy);
        Button("policy", panel.ShowPolicy);
        Button("adsPolicy", panel.AdsPrivacyPolicyClick);
    }
}
