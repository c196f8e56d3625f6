namespace Orvanta.Game;

/// <summary>One thing that a player does. The name is what a failure reports.</summary>
public sealed record Step(string Name, Func<Hand, IEnumerable<Wait>> Act)
{
    /// <summary>The seconds after which the step has failed.</summary>
    public float Patience { get; init; } = 20;

    /// <summary>The seconds of rest after it.</summary>
    public float Beat { get; init; } = 0.4f;
}

public enum Direction
{
    Right,
    Up,
    Left,
    Down,
}

/// <summary>What a step aims at: an object, by name or reference, or a point of the world.</summary>
public readonly record struct Target(string? Name, Node? Node, Vector2 Point)
{
    public static implicit operator Target(string name) => new(name, null, default);

    public static implicit operator Target(Node node) => new(node.Name, node, default);

    public static implicit operator Target(Component component) => component.Node;

    public static implicit operator Target(Vector2 point) => new(null, null, point);

    public override string ToString() => Name ?? FormattableString.Invariant($"({Point.X:0.##}, {Point.Y:0.##})");
}
