/*
 * Runs the interface over the levels from one shared instance. Start loads each named window once
 * into widgets, then applies the saved or system language. ShowWindow and ShowCharacterWindow hide
 * the window on top, lower the backdrop and push onto windowsStack; CloseWindow pops it and shows
 * the one beneath, or lifts the backdrop when none is left. Pages are separate from that stack:
 * SwitchPage cross-fades two of them and holds uiLocked until the new one is fully in.
 */
namespace Orvanta.Game;

/// <summary>
/// All that is shown over the levels: the stack of windows, the menu's pages, the top menu, the language.
/// </summary>
public sealed class UIManager : Script
{
    public const string WIDGET_PAUSE_WINDOW = "PauseWindow";
    public const string WIDGET_CHARACTER_WINDOW = "CharacterWindow";
    public const string WIDGET_HELP_WINDOW = "HelpAndPassWindow";
    public const string WIDGET_SHOP_WINDOW = "StoreWindow";
    public const string WIDGET_COIN_WINDOW = "CoinWindow";
    public const string WIDGET_QUIT_WINDOW = "QuitWindow";

    private const float FadeTime = 0.5f;
    private const float BackdropOpacity = 0.7f;

    public required UIPage[] pages;
    public required UIPage currentPage;
    public required UILevelsController levelsController;
    public required UIMuteButton muteButtonMainMenu;
    public required Node uiMenu;
    public required string[] menuPictures;
    public required Node uiTopMenu;
    public required Label langText;
    public required AlertPanel alertPanel;
    public required PromoLoader promoLoader;
    public required Node widgetsParent;
    public required Curtain windowsBlackHover;

    /// <summary>
    /// The last entry is the window on top. Those beneath stay listed while hidden, which is how
    /// CloseWindow knows what to bring back.
    /// </summary>
    private readonly List<UIWindow> windowsStack = [];
    /// <summary>
    /// Filled by LoadWidgets in Start. ShowCharacterWindow indexes it directly, so it cannot be
    /// called before then.
    /// </summary>
    private readonly Dictionary<string, UIWidget> widgets = [];
    private UIPage? previousPage;
    private bool uiLocked;

    public enum Page
    {
        MAIN,
        LEVELS,
        PROMO_LEVELS,
    }

    public static UIManager Instance => World.Current.Get<UIManager>();

    /// <summary>
    /// Each name is both the key in widgets and the template's name under Windows/, so a new entry
    /// needs a template to match.
    /// </summary>
    public static IReadOnlyList<string> WindowNames { get; } =
    [
        WIDGET_PAUSE_WINDOW, WIDGET_CHARACTER_WINDOW, WIDGET_HELP_WINDOW,
        WIDGET_SHOP_WINDOW, WIDGET_COIN_WINDOW, WIDGET_QUIT_WINDOW,
    ];

    public bool CharacterIsBusy { get; private set; }

    /// <summary>The character speaks up unasked only while no window is open.</summary>
    public bool MaySpeak => GetCurrentWindow() is null && !CharacterIsBusy;

    public UIWindow? GetCurrentWindow() => windowsStack.Count > 0 ? windowsStack[^1] : null;

    /// <summary>
    /// The window may not be on the stack when this returns: OpeningWindow first waits for an open
    /// one to fade.
    /// </summary>
    public void ShowWindow(string name, EngineEvent? onShow = null) => Run(OpeningWindow(name, onShow));

    /// <summary>Closes the window on top, and brings back the one beneath it.</summary>
    public void CloseWindow()
    {
        Play(Sound.MenuClick);
        if (GetCurrentWindow() is not { } top)
        {
            return;
        }

        // Taken off before the next GetCurrentWindow call, so that it finds the window beneath and
        // not the one being closed.
        windowsStack.RemoveAt(windowsStack.Count - 1);
        top.Hide();
        if (GetCurrentWindow() is { } below)
        {
            below.Show();
        }
        else
        {
            // The window lets the pointer through as it fades, and so does the backdrop: a touch on the room as
            // it comes back into view is not lost.
            windowsBlackHover.Node.KillTweens(complete: true);
            windowsBlackHover.Lift(FadeTime);
        }
    }

    /// <summary>Closes one particular window, wherever it lies in the stack, if it is open at all.</summary>
    public void Dismiss(UIWindow window)
    {
        if (GetCurrentWindow() == window)
        {
            window.Close();
        }
        else
        {
            // A window lower down was hidden when another opened over it, so leaving the stack is
            // enough to keep it from returning. onClose is not raised here, and Remove does
            // nothing if the window is not listed.
            windowsStack.Remove(window);
        }
    }

    public void ShowCharacterWindow(
        Vector2 characterPosition,
        Vector2 messageWrapperPosition,
        string? label,
        UICharacterPages page)
    {
        if (CharacterIsBusy)
        {
            return;
        }

        CharacterIsBusy = true;
        GetCurrentWindow()?.Hide();
        ShowBackdrop();
        var window = (UICharacterWindow)widgets[WIDGET_CHARACTER_WINDOW];
        windowsStack.Add(window);
        window.ShowCharacter(characterPosition, messageWrapperPosition, label, page);
        CharacterIsBusy = false;
    }

    public void ShowAlert(string messageLabelKey) => alertPanel.ShowAlert(messageLabelKey);

    /// <summary>The menu's pictures are most of the game's memory, and are freed while a level is played.</summary>
    public void HideMenu()
    {
        uiMenu.Active = false;
        Array.ForEach(menuPictures, World.Art.ReleasePixels);
    }

    /// <summary>Begins to bring the menu's pictures back, ahead of <see cref="ShowMenu"/>.</summary>
    public void PreloadMenu() => Array.ForEach(menuPictures, path => World.Art.LoadInBackground(path));

    public void ShowMenu()
    {
        uiMenu.Active = true;
        // The pause window can switch the sound during a level, so the menu's icon is redrawn on
        // return.
        muteButtonMainMenu.UpdateMuteIconState();
    }

    public void HideTopMenu() => uiTopMenu.Active = false;

    public void ShowTopMenu() => uiTopMenu.Active = true;

    public UIPage? GetPageByType(Page type) => Array.Find(pages, candidate => candidate.page == type);

    public void SwitchPage(Page target)
    {
        var next = GetPageByType(target);
        // A request made during a cross-fade is dropped, not queued.
        if (uiLocked || next is null || next == currentPage)
        {
            return;
        }

        uiLocked = true;
        (previousPage, currentPage) = (currentPage, next);
        previousPage.Node.TakesPointer = false;
        // previousPage is read when the fade ends, not now, so this relies on uiLocked holding off
        // another switch meanwhile.
        previousPage.Node.FadeGroup(0, FadeTime).Then(() => OnPageHidden(previousPage.Node));
        muteButtonMainMenu.UpdateMuteIconState();
        currentPage.Node.Active = currentPage.Node.TakesPointer = true;
        currentPage.Node.FadeGroup(1, FadeTime).Then(() => uiLocked = false);
    }

    public void SwitchToMainPage() => SwitchPage(Page.MAIN);

    public void SwitchToLevelsPage()
    {
        Play(Sound.MenuClick);
        SwitchPage(Page.LEVELS);
    }

    public void SwitchToPromoLevelsPage()
    {
        Play(Sound.MenuClick);
        SwitchPage(Page.PROMO_LEVELS);
        promoLoader.OnLoadPromoPage();
    }

    public void SwitchBack()
    {
        // This is the page's own link to where its back button leads, not the field of the same
        // name here, which holds the page last left.
        if (currentPage.previousPage is { } back)
        {
            Play(Sound.MenuClick);
            SwitchPage(back.page);
        }
    }

    public void OnPageHidden(Node page) => page.Active = false;

    public void ChangeLanguage()
    {
        var saved = PreferencesManager.Instance;
        // Takes the language after the saved one. With A, B and C in the table, A gives B; C
        // leaves nothing, as does a language not listed, and the next line then falls back to
        // LANGUAGE_EN.
        var next = TextTables.Languages.SkipWhile(language => language != saved.GetLang()).Skip(1);
        saved.SetLang(next.FirstOrDefault(PreferencesManager.LANGUAGE_EN));
        Play(Sound.MenuClick);
        UpdateLangIcon();
    }

    public void UpdateLangIcon() => langText.Text = PreferencesManager.Instance.GetLang() switch
    {
        PreferencesManager.LANGUAGE_RU => "RU",
        PreferencesManager.LANGUAGE_EN => "EN",
        PreferencesManager.LANGUAGE_DE => "DE",
        _ => "中国",
    };

    public void OpenMoreGamesPage() => Platform.Application.OpenUrl(Platform.Settings.DeveloperPage);

    protected override void OnCreated() => World.ProvideFirst(this);

    protected override void Start()
    {
        LoadWidgets();
        PreloadMenu();
        var saved = World.Preferences.GetString(SavedKeys.Language);
        // An empty saved value gives way to the language chosen for the system's. SetLang comes
        // before UpdateLangIcon, which reads the language back.
        PreferencesManager.Instance.SetLang(
            saved.Length > 0 ? saved : PreferencesManager.LanguageFor(Platform.Application.SystemLanguage));
        UpdateLangIcon();
        promoLoader.UpdatePromoTimer();
    }

    private void LoadWidgets()
    {
        foreach (var name in WindowNames)
        {
            LoadSingleWidget(name, $"Windows/{name}");
        }
    }

    private void LoadSingleWidget(string name, string path)
    {
        var widget = widgetsParent.AddChild(Templates.Instantiate(World, path)).Get<UIWidget>();
        // For a UIWindow this makes it transparent and inactive, so that loading it does not leave
        // it on view.
        widget.Initialize();
        widgets[name] = widget;
    }

    private IEnumerable<Wait> OpeningWindow(string name, EngineEvent? onShow)
    {
        Play(Sound.MenuClick);
        // An unknown name, or a widget that is not a UIWindow, ends here with only the click
        // heard.
        if (widgets.GetValueOrDefault(name) is not UIWindow window)
        {
            yield break;
        }

        if (GetCurrentWindow() is { } top)
        {
            top.Hide();
            // Slightly longer than a window's 0.5 s fade, so the old top has finished hiding and
            // its visible flag is false, unless it was shown again.
            yield return Wait.Seconds(0.55f);

            // Whatever has come to the top during the wait makes way as well.
            if (GetCurrentWindow() is { visible: true } newcomer)
            {
                newcomer.Hide();
            }
        }

        ShowBackdrop();
        // Pushed only after the wait, so until then the hidden window still counts as the current
        // one.
        windowsStack.Add(window);
        if (onShow is null)
        {
            window.Show();
        }
        else
        {
            // UIWindow's version executes onShow before the window starts to fade in.
            window.Show(onShow);
        }
    }

    private void ShowBackdrop()
    {
        // Ends a fade still running on the backdrop, so that a lift from a recent close does not
        // work against this lowering.
        windowsBlackHover.Node.KillTweens(complete: true);
        windowsBlackHover.Lower(FadeTime, BackdropOpacity);
    }
}
