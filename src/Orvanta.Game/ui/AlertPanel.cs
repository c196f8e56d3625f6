/*
 * ShowAlert fills the label and starts a routine that lowers the banner, raises it again and only
 * then clears isShowed, the flag that turns other calls away meanwhile.
 */
namespace Orvanta.Game;

/// <summary>A banner that slides down with one message. Another that comes meanwhile is dropped.</summary>
public sealed class AlertPanel : Component
{
    public required UILabel label;
    public required Node alertBg;

    public bool isShowed { get; private set; }

    public void ShowAlert(string messageLabelKey)
    {
        if (!isShowed)
        {
            isShowed = true;
            label.labelKey = messageLabelKey;
            label.UpdateLabel();
            Run(SlideDownAndUp());
        }
    }

    private IEnumerable<Wait> SlideDownAndUp()
    {
        alertBg.Active = true;
        alertBg.MoveLocalY(-85 * Space.CanvasUnit, 0.3f);
        // Counts from the start of the slide, so the banner rests for about 1.7 seconds.
        yield return Wait.Seconds(2);
        yield return alertBg.MoveLocalY(0, 0.3f);
        alertBg.Active = isShowed = false;
    }
}
