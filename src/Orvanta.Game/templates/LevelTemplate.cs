namespace Orvanta.Game;

/// <summary>A level's picture, its wiring and puzzle data, and its walkthrough.</summary>
public abstract class LevelTemplate : Moves
{
    /// <summary>A star lies just in front of its object.</summary>
    private const float StarDepth = -0.004f;

    /// <summary>
    /// What a player does to solve the level. Each step is asked for only when the one before is over, so it may
    /// read the level's state; it never writes any.
    /// </summary>
    public abstract IEnumerable<Step> Walkthrough();

    /// <summary>The hint star of an object, as its child. Asked for again, it is the same star.</summary>
    /// <param name="name">The object.</param>
    /// <param name="at">Where on it; unless given, in the middle of its hit shapes, or else at its origin.</param>
    protected TutorialStar Star(string name, Vector2? at = null) => Star(Find(name), at);

    protected TutorialStar Star(Node node, Vector2? at = null)
    {
        if (node.Children.SelectMany(child => child.Components).OfType<TutorialStar>().FirstOrDefault() is { } known)
        {
            return known;
        }

        var star = node.AddChild($"{node.Name} star");
        star.LocalPosition = (at ?? (node.Collider.IsDrawn ? node.Collider.LocalBounds.Center : Vector2.Zero))
            .WithZ(StarDepth);
        star.Scale = Vector2.Zero;
        star.Sprite.Picture = World.Art.Load(Templates.SharedKit).Picture("star");
        return star.Add(new TutorialStar());
    }

    /// <summary>Makes an object an item that can be dragged onto the targets.</summary>
    protected Entity Item(string name, string[] targets, bool touchable = true) =>
        Add(name, new Entity { objects = [.. targets.Select(Find)] }, touchable);

    /// <summary>
    /// Makes an object a close-up: inactive at the start, in front of the room, which it dims. Its collider is the
    /// whole picture, so a tap beside it goes to the close-up itself.
    /// </summary>
    protected Node CloseUp(string name, float z = -2)
    {
        var view = Find(name);
        var everything = Rect.Around(Vector2.Zero, Space.Width * 4, Space.Height * 4);
        view.LocalPosition = view.LocalPosition with { Z = z };
        view.Active = false;
        view.Collider.Shapes = [Shape.Box(everything)];
        view.Collider.Enabled = true;
        var shade = view.AddChild("shade");
        shade.LocalPosition = new Vector3(0, 0, 0.005f);
        shade.Show(new Panel { Area = everything, Color = new Color(0.03f, 0.03f, 0.08f, 0.65f) });
        return view;
    }

    /// <summary>A new object behind all others that takes the presses nothing else takes, as for swiping.</summary>
    protected Node Background(string name)
    {
        var area = Node.AddChild(name);
        area.LocalPosition = new Vector3(0, 0, 1);
        area.Collider.Shapes = [Shape.Box(Space.Picture)];
        return area;
    }

    /// <summary>Gives an object a rigid body, and switches its collider on.</summary>
    protected Body Solid(string name, Body? body = null) => Add(name, body ?? new Body(), touchable: true);
}
