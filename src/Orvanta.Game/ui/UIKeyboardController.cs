/*
 * Turns clicks into typed text and judges it against the lock's code. OnClick finds the key under
 * the pointer, and AddValue appends its value and calls for a verdict once the text matches or is
 * long enough. A right code is passed on to the lock and hides the keypad; a wrong one clears the
 * screen for another try. Keys are dead from the start of a verdict until a wrong one ends or the
 * keypad has slid in again.
 */
namespace Orvanta.Game;

/// <summary>A key of the keypad.</summary>
public sealed class UIKeyboardButton : Component
{
    public const string CloseValue = "X";

    public required string value;
}

/// <summary>The keypad that slides in from above when a code lock is tapped.</summary>
public sealed class UIKeyboardController : Script, IClickHandler
{
    /// <summary>
    /// Keys need centres at least 0.9 apart, or one click could press two.
    /// </summary>
    private const float KeyRadius = 0.45f;

    private static readonly Color validCodeColor = Color.FromBytes(150, 200, 50);
    private static readonly Color wrongCodeColor = Color.FromBytes(200, 0, 0);
    private static readonly Color defaultCodeColor = Color.FromBytes(230, 175, 80);

    public required Label screenText;
    public required UIKeyboardButton[] buttons;
    public required Particles dustParticles;
    public required Node wrapper;

    /// <summary>The lock being served: the one created last.</summary>
    public Keyboard? locationKeyboard;

    private Tween? slide;

    public static UIKeyboardController Instance => World.Current.Get<UIKeyboardController>();

    public string currentText { get; private set; } = "";

    /// <summary>Keys count only while this is set.</summary>
    public bool isActive { get; private set; }

    /// <summary>Whether the keypad is out or on its way out.</summary>
    public bool IsShown { get; private set; }

    public void ShowKeyboard()
    {
        // A call while the keypad is out keeps what has been typed so far.
        if (!IsShown)
        {
            ClearScreen();
        }

        IsShown = wrapper.Active = true;

        // While a verdict is on the screen, the keys stay dead.
        SlideTo(0.4f).Then(() => isActive = !screenText.IsTweening);
        dustParticles.Play();
    }

    public void HideKeyboard()
    {
        // Cleared at once, so keys stop counting while the keypad slides away; the text and the
        // wrapper last until it is gone.
        IsShown = false;
        SlideTo(7).Then(() =>
        {
            ClearScreen();
            wrapper.Active = false;
        });
        dustParticles.Stop();
    }

    public void OnClick(PointerEvent pointer)
    {
        foreach (var key in buttons)
        {
            // Hiding leaves isActive set, so IsShown is tested too. Both are read again for each
            // key, because AddValue may have turned one off.
            if (isActive && IsShown && Vector2.Distance(key.Node.Point, pointer.Point) < KeyRadius)
            {
                key.Node.PunchScale(0.2f, -0.12f);
                AddValue(key.value);
            }
        }
    }

    public void AddValue(string value)
    {
        Play(Sound.MenuClick);
        if (value == UIKeyboardButton.CloseValue || !locationKeyboard.IsPresent())
        {
            HideKeyboard();
            return;
        }

        screenText.Text = currentText += value;
        // Equality goes first, since a right code also has full length. For the code 1234, 12
        // waits for more, 1234 is right and 1235 is wrong at its fourth key.
        if (currentText == locationKeyboard.validValue)
        {
            OnCorrectPassword();
        }
        else if (currentText.Length >= locationKeyboard.validValue.Length)
        {
            OnWrongPassword();
        }
    }

    public void OnWrongPassword()
    {
        VibrateManager.Instance.Vibrate(0.2f, 200);
        Play(Sound.Error);
        Node.ShakeScale(0.5f, 0.2f);
        ShowVerdict(wrongCodeColor, 0.5f).Then(() =>
        {
            ClearScreen();
            isActive = true;
        });
    }

    public void OnCorrectPassword()
    {
        // Holds on to the lock that was typed on, as locationKeyboard may change during the
        // verdict. That lock may also be gone by then, hence the test below.
        var typedOn = locationKeyboard;
        Play(Sound.Accept);
        ShowVerdict(validCodeColor, 1).Then(() =>
        {
            if (typedOn.IsPresent())
            {
                typedOn.OnCorrectPassword();
                HideKeyboard();
                typedOn.Enabled = false;
            }
        });
    }

    public void ClearScreen()
    {
        screenText.Text = currentText = "";
        screenText.Color = defaultCodeColor;
    }

    protected override void OnCreated() => World.ProvideFirst(this);

    private Tween SlideTo(float y)
    {
        // Only one slide runs at a time, or showing and hiding in quick turn would pull the keypad
        // both ways.
        slide?.Kill();
        return slide = Node.MoveY(y, 0.5f).Eased(Ease.OutExpo);
    }

    private Tween ShowVerdict(Color color, float seconds)
    {
        isActive = false;
        screenText.Color = color;
        // A tint of no length after a delay serves as the timer: the verdict's colour holds, then
        // flips back. ShowKeyboard relies on this tween to tell that a verdict is still showing.
        return screenText.Tint(defaultCodeColor, 0).After(seconds);
    }
}
