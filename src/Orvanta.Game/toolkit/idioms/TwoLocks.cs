namespace Orvanta.Game;

/// <summary>Counts the openings of a door that needs two.</summary>
public sealed class TwoLocks
{
    public byte count { get; private set; }

    /// <summary>Marks one half as open; true for the opening that finds the other half open already.</summary>
    public bool Open() => ++count == 2;
}
