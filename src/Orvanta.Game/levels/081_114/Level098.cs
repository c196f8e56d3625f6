namespace Orvanta.Game.Levels;

/// <summary>A code lock that fades from its door, and the patch above it too.</summary>
public sealed class Level098Keyboard : Keyboard
{
    public required Sprite keyboard;
    public required Sprite patch;

    public override void OnCorrectPassword()
    {
        Retire();
        Play(Sound.Unlock);
        base.OnCorrectPassword();
        keyboard.FadeOut(0.5f);
        patch.FadeOut(0.5f);
    }
}
