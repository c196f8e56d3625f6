/*
 * Wraps each kind of vibration in an action and passes it to Later, which drops it if the setting
 * is MUTE and otherwise runs it after the wait.
 */
namespace Orvanta.Game;

/// <summary>Makes the phone vibrate after a wait, if the saved setting allows it.</summary>
public sealed class VibrateManager : Script
{
    public static VibrateManager Instance => World.Current.Get<VibrateManager>();

    public bool VibrateEnbled() =>
        PreferencesManager.Instance.GetVibrateState() == PreferencesManager.VibrateState.NORMAL;

    public void Vibrate(float waitTime) => Later(waitTime, Platform.Vibrator.Vibrate);

    public void Vibrate(float waitTime, long milliseconds) =>
        Later(waitTime, () => Platform.Vibrator.Vibrate(milliseconds));

    public void Vibrate(float waitTime, long[] pattern, int repeat) =>
        Later(waitTime, () => Platform.Vibrator.Vibrate(pattern, repeat));

    protected override void OnEnabled() => World.ProvideFirst(this);

    private void Later(float waitTime, Action vibrate)
    {
        // The setting is read when the vibration is requested, not when the wait ends, so muting
        // during the wait does not cancel it.
        if (VibrateEnbled())
        {
            Delay(waitTime, vibrate);
        }
    }
}
