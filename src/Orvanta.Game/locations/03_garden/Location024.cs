namespace Orvanta.Game.Locations;

/// <summary>The bakehouse. Each cookie's figure is made from a stroke that draws it, so each can be drawn.</summary>
public sealed class Location024 : Location
{
    private static readonly Color Jam = Color.Hex("#8c1030");

    /// <summary>A wrapped sweet, a house and a jewel.</summary>
    private static readonly Figure[] Figures =
    [
        new(
            Mirrored(new(0, 0.9f), new(0, -0.9f), new(0.55f, 0), new(1.3f, 0.55f), new(1.3f, -0.55f)),
            [0, 2, 3, 4, 2, 1, 5, 7, 6, 5, 0]),
        new(Mirrored(new(0, 1.25f), new(1, 0.4f), new(1, -1.1f)), [4, 3, 0, 1, 3, 2, 1, 4, 2]),
        new(
            Mirrored(new(0, 1.3f), new(0, -1.3f), new(1.13f, 0.65f), new(1.13f, -0.65f)),
            [0, 2, 3, 1, 5, 4, 0, 1, 2, 4, 1]),
    ];

    private Level024Cookie[] cookies = [];

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("fireplace");
        yield return TakeCoin();
        yield return Look("slate");
        yield return Tap("tin");
        foreach (var (cookie, figure) in cookies.Zip(Figures))
        {
            Target[] stroke = [.. figure.Stroke.Select(point => cookie.points[point].Point)];
            yield return WaitUntil(() => cookie.Collider.Enabled, "the cookie shows") with { Beat = 0.5f };
            yield return Trace(stroke[0], stroke[1..]);
        }
    }

    protected override void Wire()
    {
        cookies = AddAll("cookie", Figures.Length, (name, i) => Bake(Find(name), Figures[i]), touchable: false);
        foreach (var (cookie, next) in cookies.Zip(cookies.Skip(1)))
        {
            cookie.next = next;
        }

        Add("tin", new Level024Cookies { star = Star("tin"), first = cookies[0] });
        Add("fireplace", new Level024FirePlace { coin = HiddenCoin() });
    }

    /// <summary>The points of a figure's right half, and then their twins on the left.</summary>
    private static Vector2[] Mirrored(params Vector2[] half) =>
        [.. half, .. half.Where(point => point.X > 0).Select(point => point with { X = -point.X })];

    private Level024Cookie Bake(Node cookie, Figure figure)
    {
        cookie.Opacity = 0;
        var (grooves, icing) = (cookie.AddChild("grooves"), cookie.AddChild("icing"));
        // Ringed as on the slate: where the one stroke begins. A figure with two odd points can only begin at one.
        Stamp("start", cookie, figure.Points[figure.Stroke[0]]);
        Node[] points = [.. figure.Points.Select(point => Stamp("cherry", cookie, point))];
        grooves.Show(new Line { Points = [.. figure.Stroke.Select(i => figure.Points[i])], Color = Jam, Width = 0.1f });
        return new Level024Cookie
        {
            points = points,
            lines = [.. figure.Stroke.Zip(figure.Stroke.Skip(1), (from, to) => Icing(icing, points[from], points[to]))],
            controller = Controller,
        };
    }

    private static Level024Line Icing(Node icing, Node from, Node to)
    {
        var node = icing.AddChild("line");
        var line = node.Show(new Line { Points = [from.LocalPoint, to.LocalPoint], Color = Color.Clear, Width = 0.2f });
        return node.Add(new Level024Line { start = from, finish = to, lightened = line });
    }

    /// <summary>Points on a cookie, and the order in which one stroke visits them.</summary>
    private sealed record Figure(Vector2[] Points, int[] Stroke);
}
