namespace Orvanta.Game;

/// <summary>Something that the UI manager shows and hides.</summary>
public abstract class UIWidget : Script
{
    public abstract void Show();

    public abstract void Show(EngineEvent? onShow);

    public abstract void Hide();

    public abstract void Initialize();

    /// <summary>Refreshes the widget each time it comes into view.</summary>
    public abstract void OnWidgetEnable();

    protected sealed override void OnEnabled() => OnWidgetEnable();
}

/// <summary>A widget that fades in and out. The stack and the backdrop are the UI manager's.</summary>
public class UIWindow : UIWidget
{
    private const float FadeTime = 0.5f;

    public EngineEvent onClose { get; protected set; } = new();

    /// <summary>True from a show until a hide has finished.</summary>
    public bool visible { get; private set; }

    /// <summary>The object whose opacity the window fades.</summary>
    public Node GetCanvas() => Node;

    public override void Show()
    {
        // Caught while fading out, it was never switched off, and must be refreshed all the same.
        if (Node is { Active: true, TakesPointer: false })
        {
            OnWidgetEnable();
        }

        Node.Active = Node.TakesPointer = visible = true;
        Fade(1);
    }

    public override void Show(EngineEvent? onShow)
    {
        onShow?.Execute();
        Show();
    }

    public override void Hide()
    {
        Node.TakesPointer = false;
        Fade(0).Then(() => Node.Active = visible = false);
    }

    public override void Initialize()
    {
        Node.Position = Vector3.Zero;
        Node.Scale = Vector2.One;
        Node.Opacity = 0;
        Node.Active = false;
    }

    public override void OnWidgetEnable()
    {
    }

    /// <summary>Raises <see cref="onClose"/>, and closes whichever window is on top.</summary>
    public void Close()
    {
        onClose.Execute();
        UIManager.Instance.CloseWindow();
    }

    private Tween Fade(float opacity)
    {
        GetCanvas().KillTweens();
        return GetCanvas().FadeGroup(opacity, FadeTime);
    }
}
