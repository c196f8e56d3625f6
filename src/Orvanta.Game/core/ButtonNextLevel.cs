/*
 * Fades the arrow in over the level that is current when ShowButton runs, and sends a spark round
 * its outline until HideButton. The level is remembered at that moment, so a click leads from it
 * to its number plus one: 7 to 8.
 */
namespace Orvanta.Game;

/// <summary>The arrow over a solved level that leads to the next one.</summary>
public sealed class ButtonNextLevel : Script, IClickHandler
{
    /// <summary>The outline of the arrow, which the spark runs around.</summary>
    private static readonly Vector3[] Path =
    [
        new(0.2f, 0.25f, -0.1f), new(0.02f, 0.43f, -0.1f), new(-0.15f, 0.25f, -0.1f), new(-0.34f, 0.02f, -0.1f),
        new(-0.12f, 0.02f, -0.1f), new(-0.18f, -0.15f, -0.1f), new(-0.23f, -0.4f, -0.1f), new(0.24f, -0.4f, -0.1f),
        new(0.2f, -0.15f, -0.1f), new(0.16f, 0.02f, -0.1f), new(0.37f, 0.03f, -0.1f),
    ];

    public required Node effect;

    private LocationController? controller;

    public static ButtonNextLevel Instance => World.Current.Get<ButtonNextLevel>();

    public void ShowButton()
    {
        controller = GameManager.Instance.currentLocationController;
        Sprite.Fade(1, 0.5f).Then(() => Collider.Enabled = true);
        effect.Active = true;
        effect.KillTweens();
        // The lap ends on the last point of the path, so starting there closes the outline and
        // lets the loop repeat without a jump.
        effect.LocalPosition = Path[^1];
        effect.FollowLocal(Path, 1).Eased(Ease.Linear).Loop();
    }

    public void HideButton()
    {
        Collider.Enabled = false;
        // Killed without completing, a fade-in never reaches its callback, which would switch the
        // collider on again under a hidden arrow.
        Sprite.KillTweens();
        Sprite.Alpha = 0;
        effect.KillTweens();
        effect.Active = false;
    }

    public void OnClick(PointerEvent pointer)
    {
        Play(Sound.MenuClick);
        HideButton();
        GameManager.Instance.LoadLevel(controller!.GetLevelID() + 1);
    }

    protected override void OnCreated() => World.ProvideFirst(this);
}
