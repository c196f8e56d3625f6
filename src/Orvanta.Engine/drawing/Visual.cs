namespace Orvanta.Engine;

/// <summary>The look of an object. Its colour does not pass to the object's children.</summary>
public abstract class Visual : ISceneObject
{
    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    public World World => Node.World;

    public bool IsAlive => node is { IsAlive: true };

    /// <summary>A sprite's colour multiplies its picture. Alpha above 1 draws as 1.</summary>
    public Color Color
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Version++;
                node?.Invalidate();
            }
        }
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public bool Visible { get; set => Change(ref field, value); } = true;

    /// <summary>The local box around what looks solid, without soft shadows and glows.</summary>
    public virtual Rect SolidBounds => default;

    /// <summary>Counts the changes to the look, so that a picture kept from a frame before knows it is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>The local box around all that <see cref="Draw"/> may touch; none while that is not known.</summary>
    internal abstract Rect? DrawnBounds { get; }

    internal void AttachTo(Node owner) => node = owner;

    internal abstract void Draw(Painter painter);

    private protected bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        Version++;
        node?.Invalidate();
        return true;
    }
}
