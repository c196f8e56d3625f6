using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// The graphics driver and the runtime compile what they are first asked for, which takes several frames. This asks
/// for the common things once, unseen, while the start scene is up.
/// </summary>
internal static class WarmUp
{
    /// <summary>Solves a level and drops a ball, in a world of their own. Any thread may call this.</summary>
    public static void Play(Fonts fonts)
    {
        var rehearsal = new Rehearsal(LevelId.Door(1), seed: 0, new ArtLibrary(Templates.Files.Read, fonts));
        void AddBody(Shape shape, BodyKind kind)
        {
            var node = rehearsal.World.Root.AddChild("sample");
            (node.Collider.Shapes, node.Collider.Enabled, node.TakesPointer) = ([shape], true, false);
            node.Add(new Body { Kind = kind });
        }

        AddBody(new CircleShape(Vector2.UnitY, 0.1f), BodyKind.Dynamic);
        AddBody(Shape.Box(Rect.At(0.5f, 1, 0.1f, 0.1f)), BodyKind.Dynamic);
        AddBody(new WallShape([-Vector2.UnitX, Vector2.UnitX]), BodyKind.Static);
        rehearsal.PlayWalkthrough();
    }

    public static void Draw(ArtLibrary art, SKCanvas canvas)
    {
        var world = new World(art, seed: 0);
        var node = world.Root.AddChild("sample");
        using var renderer = new Renderer();
        void Try(Visual visual, Color color, float scale = 1, float rotation = 0)
        {
            (node.Scale, node.Rotation, node.Show(visual).Color) = (new Vector2(scale), rotation, color);
            renderer.Draw(world, canvas, Vector2.Zero, art.PixelScale ?? 1);

            // Left in one batch, the samples would be merged into programs that no real frame uses.
            canvas.Flush();
        }

        var star = art.Load(Templates.SharedKit).Picture("star");
        foreach (var color in new[] { Color.White, Color.White with { A = 0.5f } })
        {
            foreach (var (scale, rotation) in new[] { (1f, 0f), (0.9f, 0), (0.9f, 30), (0.4f, 0), (0.4f, 30) })
            {
                Try(new Sprite { Picture = star }, color, scale, rotation);
                Try(new Sprite { Picture = star }, color with { G = 0 }, scale, rotation);
            }

            Try(new Panel { Area = Rect.Around(Vector2.Zero, 2 * Space.Width, 2 * Space.Height) }, color);
            Try(new Panel { Area = Rect.At(0, 0, 1, 1), Radius = 0.2f, OutlineWidth = 0.03f }, color);
            Try(new Label { Text = "0", OutlineWidth = 3 }, color);
            Try(new Label { Text = "0" }, color, 0.9f, 30);
            Try(new Line { Points = [Vector2.Zero, Vector2.One] }, color);
        }
    }
}
