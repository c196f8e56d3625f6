namespace Orvanta.Game;

/// <summary>A code lock: a click opens the keypad, and the right code completes the level.</summary>
public class Keyboard : Script, IClickHandler
{
    public LocationController controller = null!;
    public TutorialStar starKeyboard = null!;

    /// <summary>The code.</summary>
    public required string validValue;

    public UIKeyboardController keyboardController { get; private set; } = null!;

    public EngineEvent onClick { get; private set; } = new();

    public virtual void OnClick(PointerEvent pointer)
    {
        onClick.Execute();
        keyboardController.ShowKeyboard();
        Play(Sound.Beep);
    }

    /// <summary>Called by the keypad, a second after the right code.</summary>
    public virtual void OnCorrectPassword()
    {
        starKeyboard.Complete();
        Delay(0.5f, CompleteDelay);
    }

    protected override void OnCreated()
    {
        keyboardController = UIKeyboardController.Instance;
        keyboardController.locationKeyboard = this;
    }

    protected override void OnEnabled()
    {
        onClick = new();
        starKeyboard.Show();
    }

    private void CompleteDelay() => controller.CompleteLevel(true);
}
