/*
 * Joins the pieces and accepts them while the whole is a prefix of validValue; a mismatch starts
 * over, and a full match disables the script.
 */
namespace Orvanta.Game;

/// <summary>Checks a text, entered piece by piece.</summary>
public class Value : Script
{
    public required string validValue;
    public bool isMute;

    public EngineEvent onComplete { get; private set; } = new();

    public EngineEvent notCorrectValue { get; private set; } = new();

    public EngineEvent onPutValidValue { get; private set; } = new();

    public string currentValue { get; private set; } = "";

    public void PutValue(string value)
    {
        currentValue += value;
        // For "123", "1" then "23" completes, while "1" then "3" makes "13" and loses the "1" too.
        if (!validValue.StartsWith(currentValue, StringComparison.Ordinal))
        {
            NotCorrect();
            return;
        }

        onPutValidValue.Execute();
        if (currentValue == validValue)
        {
            onComplete.Execute();
            Enabled = false;
        }
    }

    public void NotCorrect()
    {
        if (!isMute)
        {
            Play(Sound.Error);
        }

        // Cleared first, so handlers of notCorrectValue see an empty text.
        ClearCurrentValue();
        notCorrectValue.Execute();
    }

    public void ClearCurrentValue() => currentValue = "";

    /// <summary>
    /// Handlers must be added after each enabling, as those on the old events are dropped.
    /// </summary>
    protected override void OnEnabled() => (onComplete, notCorrectValue, onPutValidValue) = (new(), new(), new());
}
