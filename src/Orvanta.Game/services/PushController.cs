/*
 * Runs the push side of the game: Start registers the handler with the platform's push service,
 * and an opened notification's data then passes pair by pair through ActiveData, which changes
 * tags or coins. PostNotification sends a message addressed to this device's own player id and
 * logs the answer. Separately, CopyPlayerID counts taps and, once enough fall within one window,
 * raises isShowingGUI, which OnGui reads to draw a panel and clears when the panel's button is
 * pressed.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvanta.Game;

/// <summary>Schedules notifications to this device, and acts on the ones the player opens.</summary>
public sealed class PushController : Script
{
    private const int TapsToCopy = 5;

    private const string Posted =
        "Notification posted successful! Delayed by about N secounds to give you time to press the home button "
        + "to see a notification vs an in-app alert.\n";

    private const string Failed = "Notification failed to post:\n";

    private int clickCount;

    public bool isShowingGUI { get; private set; }

    /// <summary>
    /// Looked up on each use, so the static handlers reach the push service of whichever world is
    /// current.
    /// </summary>
    private static IPushService Service => World.Current.Get<Platform>().Push;

    public static void HandleNotificationOpened(OpenedNotification result)
    {
        foreach (var (key, value) in result.AdditionalData ?? [])
        {
            ActiveData(key, value);
        }
    }

    public static void ActiveData(string? key, object? value)
    {
        // Invariant formatting keeps numbers independent of the device's culture, and null becomes
        // empty text. For "AddCoins", 250 adds 250 coins, while -5 or 2.5 matches no case and is
        // ignored.
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        switch (key)
        {
            case "AddTag":
                Service.SendTag(text, "1");
                break;
            case "DeleteTag":
                Service.DeleteTag(text);
                break;
            // No more than a balance can hold, which is all that the save accepts.
            case "AddCoins" when int.TryParse(text, CultureInfo.InvariantCulture, out var gift) && gift >= 0:
                PreferencesManager.Instance.AddCoins(gift);
                break;
        }
    }

    public string GetPlayerId() => Service.PlayerId;

    /// <param name="contents">The text by language code.</param>
    /// <param name="notificationTime">Local time.</param>
    public void PostNotification(IReadOnlyDictionary<string, string> contents, DateTime notificationTime) =>
        Service.Post(
        new Dictionary<string, object>
        {
            ["contents"] = contents,
            ["include_player_ids"] = new[] { GetPlayerId() },
            ["send_after"] = notificationTime.ToUniversalTime().ToString("U", CultureInfo.InvariantCulture),
        },
        (accepted, answer) => World.Log.Warning((accepted ? Posted : Failed) + JsonSerializer.Serialize(answer, GameJson.Default.IReadOnlyDictionaryStringString)));

    /// <summary>Five taps on a hidden button within a second copy the player id, for support.</summary>
    public void CopyPlayerID()
    {
        // Only the tap that finds the count at 0 starts the timer; later taps within that second
        // merely raise the count.
        if (clickCount++ == 0)
        {
            Delay(1, () =>
            {
                // The copy runs only at five taps or more, because && stops early; |= leaves a
                // panel that is already open as it is.
                isShowingGUI |= clickCount >= TapsToCopy && CopyToClipboardPlayerID();
                clickCount = 0;
            });
        }
    }

    public bool CopyToClipboardPlayerID()
    {
        Platform.Application.Clipboard = GetPlayerId();
        return Platform.Application.Clipboard.Length > 0;
    }

    protected override void Start()
    {
        Service.Initialize(Platform.Settings.PushApplicationId, HandleNotificationOpened);
        Service.InFocusDisplay = InFocusDisplay.Notification;
        Service.ClearNotifications();
    }

    protected override void OnGui(Gui gui)
    {
        if (isShowingGUI)
        {
            var middle = Gui.Width / 2;
            gui.Box(Rect.At(middle - 150, 20, 300, 80), "Player ID is copied to clipboard!");
            isShowingGUI = !gui.Button(Rect.At(middle - 50, 50, 100, 20), "OK!");
            gui.Label(Rect.At(middle - 25, 75, 50, 20), "v." + Platform.Application.Version);
        }
    }
}
