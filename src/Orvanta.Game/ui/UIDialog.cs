namespace Orvanta.Game;

/// <summary>A panel that fades in and out on its own, outside the stack of windows.</summary>
public sealed class UIDialog : Component
{
    public void Show()
    {
        Node.KillTweens();
        Node.Active = true;
        Node.FadeGroup(1, 0.5f);
    }

    public void Hide()
    {
        Node.KillTweens();
        Node.FadeGroup(0, 0.5f).Then(() => Node.Active = false);
    }
}
