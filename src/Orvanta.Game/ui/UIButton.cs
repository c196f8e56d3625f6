namespace Orvanta.Game;

/// <summary>Gives the button beside it a click and a jolt.</summary>
public class UIButton : Script
{
    public void OnClick()
    {
        Node.KillTweens(complete: true);
        Play(Sound.MenuClick);
        Node.Jolt();
    }

    protected override void Start() => Node.Find<Button>()?.Clicked += OnClick;
}
