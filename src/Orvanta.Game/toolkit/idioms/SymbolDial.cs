namespace Orvanta.Game;

/// <summary>A rune that shows the next of its symbols at each tap, round and round.</summary>
public abstract class SymbolDial : StarredTap
{
    public required Picture[] runes;

    /// <summary>The index of the symbol wanted.</summary>
    public required int correct;

    /// <summary>The index of the symbol shown.</summary>
    public int current { get; private set; }

    public bool IsCorrect => current == correct;

    protected virtual float JoltStrength => 0.1f;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        current = (current + 1) % runes.Length;
        Sprite.Picture = runes[current];
        Node.KillTweens(complete: true);
        Node.Jolt(JoltStrength);
        OnTurned();
    }

    /// <summary>The level's own test, after each tap.</summary>
    protected abstract void OnTurned();
}
