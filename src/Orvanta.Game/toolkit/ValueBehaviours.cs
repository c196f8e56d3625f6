namespace Orvanta.Game;

/// <summary>Checks a sequence of whole numbers, entered one at a time.</summary>
public class ValueBehaviours : Script
{
    public readonly EngineEvent onComplete = new();
    public readonly EngineEvent notCorrectValue = new();
    public readonly EngineEvent onPutValidValue = new();

    public required int[] correct;
    public bool isMute;

    /// <summary>Whether a wrong value starts the sequence over.</summary>
    public bool isExecuteNotCorrect = true;

    /// <summary>The index of the next expected value.</summary>
    public byte current { get; private set; }

    public bool AddValue(int value)
    {
        if (current >= correct.Length)
        {
            return false;
        }

        if (value != correct[current])
        {
            if (isExecuteNotCorrect)
            {
                NotCorrect();
            }

            return false;
        }

        onPutValidValue.Execute();
        if (++current == correct.Length)
        {
            onComplete.Execute();
        }

        return true;
    }

    public void NotCorrect()
    {
        if (!isMute)
        {
            Play(Sound.Error);
        }

        ResetCurrent();
        notCorrectValue.Execute();
    }

    public void ResetCurrent() => current = 0;

    public void ClearCurrentValue() => ResetCurrent();
}
