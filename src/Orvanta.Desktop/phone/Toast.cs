/*
 * Show fades the message in and, after a wait, out again, unless a click hides it first and runs
 * its action.
 */
namespace Orvanta.Desktop;

/// <summary>Shows a notification for a while; a click opens it.</summary>
public sealed class Toast(Label text) : Component, IClickHandler
{
    private const float Seconds = 8;

    private Action? onOpen;

    public bool IsShowing => Node.Active;

    public void Show(string message, Action open)
    {
        (text.Text, onOpen, Node.Opacity, Node.Active) = (message, open, 0, true);
        Node.FadeGroup(1, 0.3f);
        Node.FadeGroup(0, 0.3f).After(Seconds).Then(() => Node.Active = false);
    }

    public void OnClick(PointerEvent pointer)
    {
        // Left running, the waiting fade-out would later hide a toast shown since.
        Node.KillTweens();
        Node.Active = false;
        onOpen?.Invoke();
    }
}
