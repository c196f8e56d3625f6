namespace Orvanta.Game.Levels;

/// <summary>The code lock of the lighthouse.</summary>
public sealed class Level103Keyboard : Keyboard
{
    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        Play(Sound.Unlock);
        Enabled = false;
    }
}
