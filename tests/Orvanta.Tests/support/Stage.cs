namespace Orvanta.Tests;

/// <summary>An empty world, and components that write down what happens to them.</summary>
public abstract class Stage
{
    protected World World { get; } = new(new ArtLibrary(Templates.Files.Read), seed: 1);

    protected List<string> Journal { get; } = [];

    protected Node Square(string name, Vector2 at = default, float z = 0, Node? parent = null)
    {
        var node = (parent ?? World.Root).AddChild(name);
        node.LocalPosition = at.WithZ(z);
        node.Collider.Shapes = [Shape.Box(Rect.Around(Vector2.Zero, 1, 1))];
        node.Collider.Enabled = true;
        return node;
    }

    /// <summary>Checks what has happened since the last check.</summary>
    protected void Expect(params string[] entries)
    {
        Assert.Equal(entries, Journal);
        Journal.Clear();
    }

    protected Action Note(string entry) => () => Journal.Add(entry);
}
