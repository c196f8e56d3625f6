/*
 * Writes the text found under labelKey into its node's label at start and again on each language
 * change, until OnDestroyed ends the subscription made in Start.
 */
namespace Orvanta.Game;

/// <summary>Keeps its object's text in the current language.</summary>
public sealed class UILabel : Component
{
    public string labelKey = "";

    public void UpdateLabel() => Node.Label.Text = World.Texts[labelKey];

    public void OnLanguageChanged(Localizer manager) => UpdateLabel();

    protected override void Start()
    {
        World.Texts.LanguageChanged += OnLanguageChanged;
        UpdateLabel();
    }

    protected override void OnDestroyed() => World.Texts.LanguageChanged -= OnLanguageChanged;
}
