namespace Orvanta.Game;

/// <summary>How a notification shows that arrives while the game is in front.</summary>
public enum InFocusDisplay
{
    None,
    InAppAlert,
    Notification,
}

/// <summary>A notification that the player has opened.</summary>
public sealed record OpenedNotification(IEnumerable<KeyValuePair<string, object?>>? AdditionalData);

/// <summary>All its callbacks arrive on the game's thread.</summary>
public interface IPushService
{
    string PlayerId { get; }

    InFocusDisplay InFocusDisplay { get; set; }

    void Initialize(string applicationId, Action<OpenedNotification> onOpened);

    void ClearNotifications();

    void SendTag(string name, string value);

    void DeleteTag(string name);

    /// <param name="notification">What to send, to whom and when.</param>
    /// <param name="onAnswer">Told whether it was accepted, with the service's answer.</param>
    void Post(
        IReadOnlyDictionary<string, object> notification,
        Action<bool, IReadOnlyDictionary<string, string>> onAnswer);
}
