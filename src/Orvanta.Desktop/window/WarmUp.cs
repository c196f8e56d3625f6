using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// A graphics driver compiles a program the first time that each kind of drawing is asked of it, which takes several
/// frames. This asks for every kind once, unseen, while the start scene is up.
/// </summary>
internal static class WarmUp
{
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
            foreach (var (scale, rotation) in new[] { (1f, 0f), (0.9f, 30), (0.4f, 30) })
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
