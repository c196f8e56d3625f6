using System.Runtime.CompilerServices;

namespace Orvanta.Game;

/// <summary>A picture file and its wiring. It sits on the root of the objects it has wired.</summary>
public abstract class Template : Component
{
    protected Artwork Art { get; private set; } = null!;

    /// <summary>Makes the objects and wires them. They are not yet in the scene.</summary>
    public virtual Node Build(World world, Artwork art)
    {
        Art = art;
        art.Instantiate(world).Add(this);
        Localize(Node);
        Wire();
        return Node;
    }

    /// <summary>Has every label that names a key follow the language.</summary>
    protected static void Localize(Node root)
    {
        foreach (var node in root.Descendants())
        {
            if (node.Source?.Data("key") is { } key)
            {
                node.Add(new UILabel { labelKey = key });
            }
        }
    }

    /// <summary>Names like "gem1" to "gem4".</summary>
    protected static string[] Numbered(string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(n => $"{prefix}{n}")];

    protected abstract void Wire();

    protected Node Find(string name) => Node.Child(name);

    protected Sprite SpriteOf(string name) => Find(name).Sprite;

    protected Label LabelOf(string name) => Find(name).Label;

    /// <summary>The objects named like "gem1" to "gem4".</summary>
    protected Node[] FindAll(string prefix, int count) => [.. Numbered(prefix, count).Select(Find)];

    protected Sprite[] SpritesOf(string prefix, int count) => [.. Numbered(prefix, count).Select(SpriteOf)];

    /// <summary>A definition of the file, or "kit.svg#id".</summary>
    protected Picture Picture(string id) => Art.Picture(id);

    /// <summary>Stamps out a definition as a new last child of an object.</summary>
    protected Node Stamp(string id, Node parent, Vector2 at = default, string? name = null)
    {
        var node = Art.Instantiate(World, id);
        node.Name = name ?? node.Name;
        node.LocalPoint = at;
        return parent.AddChild(node);
    }

    /// <summary>
    /// Puts a component on an object. A component that handles the pointer switches the collider on, unless an
    /// earlier one was put there with a say of its own: a thing that starts inert stays so when a cue joins it.
    /// </summary>
    /// <param name="name">The object.</param>
    /// <param name="component">What it gets.</param>
    /// <param name="touchable">Whether the collider is on at the start, to say otherwise.</param>
    protected T Add<T>(string name, T component, bool? touchable = null)
        where T : Component => Add(Find(name), component, touchable);

    protected static T Add<T>(Node node, T component, bool? touchable = null)
        where T : Component
    {
        if (touchable is { } said)
        {
            node.Collider.Enabled = said;
            Said.AddOrUpdate(node, Mark);
        }
        else if (component is IClickHandler or IPressHandler or IReleaseHandler or IDragHandler
            && !Said.TryGetValue(node, out _))
        {
            node.Collider.Enabled = true;
        }

        return node.Add(component);
    }

    /// <summary>The objects whose collider a component was put on with a say of its own.</summary>
    private static readonly ConditionalWeakTable<Node, object> Said = [];

    private static readonly object Mark = new();

    /// <summary>Puts a component on each of the objects named like "gem1" to "gem4".</summary>
    /// <param name="prefix">The name without its number.</param>
    /// <param name="count">How many there are.</param>
    /// <param name="make">Makes the component, given the object's name and its index from 0.</param>
    /// <param name="touchable">Whether the colliders are on at the start, to say otherwise.</param>
    protected T[] AddAll<T>(string prefix, int count, Func<string, int, T> make, bool? touchable = null)
        where T : Component => [.. Numbered(prefix, count).Select((name, i) => Add(name, make(name, i), touchable))];

    protected Node Button(string name, Action onClick)
    {
        var button = Add(name, new Button());
        button.Clicked += onClick;
        return button.Node;
    }

    /// <summary>A button whose action makes no sound of its own.</summary>
    protected Node ClickingButton(string name, Action onClick) => Button(name, onClick).Add(new UIButton()).Node;
}
