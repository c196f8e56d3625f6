namespace Orvanta.Game;

/// <summary>A black sheet over the whole picture. While it is out it keeps the pointer from all beneath it.</summary>
public sealed class Curtain : Component
{
    /// <summary>A curtain that is not out yet.</summary>
    public static Curtain Create(Node parent, string name, int layer)
    {
        var node = parent.AddChild(name);
        node.Show(new Panel
        {
            Area = Rect.Around(Vector2.Zero, Space.Width + 1, Space.Height + 1),
            Color = Color.Black,
        });
        (node.Layer, node.Opacity, node.Active) = (layer, 0, false);
        node.Collider.Enabled = true;
        return node.Add(new Curtain());
    }

    /// <summary>Darkens the picture, in place of whatever fade was running.</summary>
    public Tween Lower(float seconds, float opacity = 1)
    {
        Node.KillTweens();
        Node.Active = Node.Collider.Enabled = true;
        return Node.FadeGroup(opacity, seconds);
    }

    /// <summary>Fades away at once for the pointer, as what lies beneath is already in view, and then for the eye.</summary>
    public Tween Lift(float seconds)
    {
        Node.Collider.Enabled = false;
        return Raise(seconds);
    }

    /// <summary>Fades away, and then lets the pointer through again.</summary>
    public Tween Raise(float seconds, Action? then = null) => Node.FadeGroup(0, seconds).Then(() =>
    {
        Node.Active = false;
        then?.Invoke();
    });
}
