/*
 * Runs the unlocking of promo levels and the trips between menu and level. The saved preferences
 * hold the unlock count and the time of the next unlock; UpdatePromoTimer has to set a first time
 * before OnLoadPromoPage reads it, since an unset one counts as past. PreloadLevel may request a
 * level early; LoadLevel then lowers the curtain, under which PlayLevel waits for the template and
 * replaces the menu. BackToMenu clears the request, so that another level can be asked for.
 */
namespace Orvanta.Game;

/// <summary>Unlocks a promo level every two days, and leads into them and back to the menu.</summary>
public sealed class PromoLoader : Script
{
    private const int HoursBetweenLevels = 48;

    public required PromoIcon[] promoLevels;

    private (int Id, TemplateRequest Template)? request;

    public static PromoLoader Instance => World.Current.Get<PromoLoader>();

    public Node? currentLocation { get => field.IsPresent() ? field : null; private set; }

    private static Curtain blackHover => GameManager.Instance.blackHover;

    private static PreferencesManager Saved => PreferencesManager.Instance;

    public void UpdatePromoTimer()
    {
        if (Saved.GetPromoTimer() == DateTime.MinValue)
        {
            RestartTimer();
        }
    }

    public void OnLoadPromoPage()
    {
        var unlocked = Saved.GetLastOpenedPromoLevel();
        // A visit unlocks one level at most, however late it comes: after 200 hours a count of 2
        // becomes 3, and the next 48 hours run from now. Once all are unlocked the timer is left
        // alone.
        if (Saved.GetPromoTimer() < Platform.Application.Now && unlocked < promoLevels.Length)
        {
            Saved.SetLastOpenedPromoLevel(unlocked + 1);
            RestartTimer();
        }

        Array.ForEach(promoLevels, icon => icon.UpdateIcon());
    }

    public void PlaySoundOnClick() => Play(Sound.MenuClick);

    public void PreloadLevel(int id) =>
        request = (id, Templates.LoadInBackground(World, LevelId.Promo(id).TemplatePath));

    /// <summary>Opens a promo level; if another is already on its way, that one opens.</summary>
    public void LoadLevel(int id)
    {
        if (request is null)
        {
            PreloadLevel(id);
        }

        // Both values are taken out here because BackToMenu may clear the request before the
        // curtain is down. The level logged is the one that opens, which can differ from id after
        // a preload.
        var (opening, template) = request!.Value;
        AudioManager.Instance.StopMenuSound();
        blackHover.Lower(0.5f).Eased(Ease.Linear).Then(() =>
        {
            Run(PlayLevel(template));
            AppEventsManager.Instance.LogTapBonusLevelEvent(opening);
        });
    }

    public void BackToMenu()
    {
        AudioManager.Instance.StopEnvironmentSound();
        request = null;
        TutorialController.Instance.Reset();
        UIManager.Instance.PreloadMenu();
        blackHover.Lower(1).Then(() =>
        {
            currentLocation?.Active = false;
            currentLocation?.Destroy();
            UIManager.Instance.ShowMenu();
            AudioManager.Instance.PlayMenuSound();
            blackHover.Raise(1);
        });
    }

    protected override void OnCreated() => World.Provide(this);

    private void RestartTimer() => Saved.SetPromoTimer(Platform.Application.Now.AddHours(HoursBetweenLevels));

    private IEnumerable<Wait> PlayLevel(TemplateRequest template)
    {
        yield return Wait.Until(() => template.IsDone);
        currentLocation = GameManager.Instance.levelsContainer.AddChild(template.Instantiate());
        World.Art.ReleaseUnused(World.Root);
        UIManager.Instance.HideMenu();
        blackHover.Raise(0.5f).Eased(Ease.Linear);
    }
}
