namespace Orvanta.Game;

/// <summary>The consent panel, which guards the very first start.</summary>
public class GDPR : Script
{
    /// <summary>The notice, the accept button and the terms button, in each language.</summary>
    private static readonly string[] languages =
    [
        "<b>Important information!</b>\n\n"
            + "By clicking the \"Accept\" button, I agree to the Privacy Policy and the Terms of Use.",
        "ACCEPT",
        "TERMS OF USE",
        "<b>Важная информация!</b>\n\n"
            + "Нажимая кнопку \"Принять\", я соглашаюсь с Политикой конфиденциальности и Условиями пользования.",
        "<b>ПРИНЯТЬ</b>",
        "УСЛОВИЯ ПОЛЬЗОВАНИЯ",
        "<b>Wichtige Information!</b>\n\n"
            + "Durch Klicken auf die Schaltfläche \"Akzeptieren\" stimme ich "
            + "der Datenschutzrichtlinie und den Nutzungsbedingungen zu.",
        "Akzeptieren",
        "Nutzungsbedingungen",
        "<b>重要信息！</b>\n\n通过点击“接受”按钮，我将同意隐私政策和使用条款。",
        "接受",
        "使用条款",
    ];

    public required SceneLoader sceneLoader;
    public required Label message;
    public required Label btnAccept;
    public required Label btnPolicy;

    /// <summary>The index of the chosen language's first text.</summary>
    public int currentLanguage { get; private set; }

    public void AcceptPolicy()
    {
        World.Preferences.SetInt(SavedKeys.Consent, 1);
        GoOn();
    }

    public void ShowPolicy() => Platform.Application.OpenUrl(Platform.Settings.LegalPage);

    protected override void Start()
    {
        if (World.Preferences.Has(SavedKeys.Consent))
        {
            GoOn();
            return;
        }

        currentLanguage = PreferencesManager.LanguageFor(Platform.Application.SystemLanguage) switch
        {
            PreferencesManager.LANGUAGE_RU => 3,
            PreferencesManager.LANGUAGE_DE => 6,
            PreferencesManager.LANGUAGE_CN => 9,
            _ => 0,
        };
        message.Text = languages[currentLanguage];
        btnAccept.Text = languages[currentLanguage + 1];
        btnPolicy.Text = languages[currentLanguage + 2];
        Node.Opacity = 1;
    }

    private void GoOn()
    {
        sceneLoader.LoadScene(Scenes.Game);
        Node.Destroy();
    }
}

/// <summary>The consent panel with a further button, for the ad network's privacy page.</summary>
public sealed class TarvelGDPR : GDPR
{
    public void AdsPrivacyPolicyClick() => Platform.Application.OpenUrl(Platform.Settings.AdsPrivacyPage);
}

/// <summary>A button of its own that opens the terms.</summary>
public sealed class GDPR_button : Script
{
    public void ShowPolicy() => Platform.Application.OpenUrl(Platform.Settings.LegalPage);
}
