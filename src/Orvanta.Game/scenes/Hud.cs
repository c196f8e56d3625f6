/*
 * Joins the nodes of the HUD picture to their controllers by name. Wire adds the menu, buttons,
 * alert and tutorial gestures, leaves the keypad to WireKeypad, and last gives some nodes layers
 * of their own. GameScene later looks up the topMenu and alert nodes by name for UIManager, so
 * those names are shared with it.
 */
namespace Orvanta.Game;

/// <summary>What lies over a level: the top menu, the next-level button, the keypad, the gestures, the alert.</summary>
public sealed class Hud : Template
{
    protected override void Wire()
    {
        Add("topMenu", new TopMenuController()).Node.Active = false;
        // The lambda looks UIManager up at the press, since GameScene adds it only after the HUD
        // is wired.
        Button("help", () => UIManager.Instance.ShowWindow(UIManager.WIDGET_HELP_WINDOW));
        Button("pause", () => UIManager.Instance.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW));
        Add("nextLevel", new ButtonNextLevel { effect = Find("effect") }, touchable: false);
        Add("alert", new AlertPanel { alertBg = Find("alertBg"), label = Add("alertText", new UILabel()) });
        Node.Add(new TutorialController
        {
            cursorHand = Find("hand"),
            cursorPhone = Find("phone"),
            arrow = Find("arrow"),
        });
        WireKeypad();

        Find("nextLevel").Layer = Layers.NextButton;
        Find("keypad").Layer = Layers.Keypad;
        Find("handPivot").Layer = Find("phone").Layer = Layers.Gestures;
        Find("arrow").Layer = Layers.Arrow;
        Find("alert").Layer = Layers.Alert;
    }

    private void WireKeypad()
    {
        var wrapper = Find("wrapper");
        wrapper.Collider.Enabled = true;
        var dust = Find("keypad").AddChild("dust");
        dust.LocalPosition = new Vector3(0, 0, 0.1f);
        // The eleven characters name the nodes key0 to key9 and keyX and become the buttons'
        // values: 7 gives key7 with the value "7".
        var keypad = new UIKeyboardController
        {
            wrapper = wrapper,
            screenText = LabelOf("screen"),
            buttons = [.. "0123456789X".Select(key => Add($"key{key}", new UIKeyboardButton { value = $"{key}" }))],
            dustParticles = dust.Add(new Particles
            {
                Picture = Picture("dust"),
                Area = Rect.Around(Vector2.Zero, 4.2f, 5.6f),
                PerSecond = 14,
            }),
        };
        Add("keypad", keypad, touchable: false);
    }
}
