/*
 * Compares two ways of drawing one small scene: a compositor that repaints parts of a surface it
 * keeps, and a renderer that draws everything afresh. The constructor builds the scene and paints
 * the first frame, which later frames build on. A test then changes something, steps the world,
 * calls Frame and compares the two pictures pixel by pixel. Frame's answer also matters, since a
 * frame with no change should draw nothing.
 */
using SkiaSharp;

namespace Orvanta.Tests;

/// <summary>A picture kept from frame to frame and drawn again in parts must look as if drawn whole.</summary>
public sealed class DrawingTests : IDisposable
{
    private const int Width = 120;
    private const int Height = 200;

    private static readonly Dictionary<string, string> Files = new()
    {
        ["kit.svg"] = """
            <svg>
              <defs>
                <circle id="ball" r="20" fill="#e04030" stroke="#401010" stroke-width="3"/>
                <rect id="tile" x="-30" y="-30" width="60" height="60" fill="#3080e0" opacity=".7"/>
                <rect id="floor" x="-60" y="-100" width="120" height="200" fill="#f0e0b0"/>
              </defs>
            </svg>
            """,
    };

    private readonly World world = new(new ArtLibrary(path => Files[path]), seed: 1);
    private readonly Compositor compositor = new();
    /// <summary>
    /// Carries its pixels from frame to frame; whatever the compositor fails to repaint stays
    /// visible here and shows up in the comparison.
    /// </summary>
    private readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly Node ball;
    private readonly Node tile;
    private readonly Node label;
    private readonly Node late;

    public DrawingTests()
    {
        // The view is as many canvas units wide and high as the surface has pixels, so at scale 1
        // a pixel is one canvas unit, or 0.01 in the world.
        world.Camera.View = Rect.Around(Vector2.Zero, Width * Space.CanvasUnit, Height * Space.CanvasUnit);
        Node Add(string name, string picture, Vector2 at, Node? parent = null)
        {
            var node = (parent ?? world.Root).AddChild(name);
            node.LocalPoint = at;
            node.Show(new Sprite { Picture = world.Art.Load("kit.svg").Picture(picture) });
            return node;
        }

        Add("floor", "floor", Vector2.Zero);
        tile = Add("tile", "tile", new Vector2(0.1f, 0.3f));
        // The ball is a child of the tile, so a turn, fade, clip or hiding of the tile must redraw
        // the ball as well.
        ball = Add("ball", "ball", new Vector2(-0.2f, -0.4f), tile);
        label = world.Root.AddChild("label");
        label.LocalPoint = new Vector2(0, -0.8f);
        label.Show(new Label { Text = "7", OutlineWidth = 2 });

        // A group that shows nothing is passed over, until something in it appears.
        late = Add("late", "ball", new Vector2(0.3f, 0.6f), world.Root.AddChild("group"));
        late.Active = false;
        // The first frame has to draw, and leaves a full picture as the base for the partial ones.
        Assert.True(Frame());
    }

    /// <summary>
    /// Hands out names, not actions, so that a failing case is reported by its change; the test
    /// looks the action up again.
    /// </summary>
    public static TheoryData<string> Changes => [.. Changing.Keys];

    /// <summary>
    /// Actions must bear being applied twice to one scene. Some then change more, like the moves,
    /// and others set what is already set. Moving the tile to 3 puts it 300 pixels from the middle
    /// of a view 120 wide, so it must vanish from where it was.
    /// </summary>
    private static Dictionary<string, Action<DrawingTests>> Changing { get; } = new()
    {
        ["a move by whole pixels"] = test => test.ball.LocalPoint += new Vector2(0.05f, 0.02f),
        ["a turn and a swell"] = test => (test.tile.LocalRotation, test.tile.Scale) = (30, new Vector2(1.3f)),
        ["a fade of the group"] = test => test.tile.Opacity = 0.4f,
        ["a tint"] = test => test.ball.Sprite.Color = new Color(0.2f, 1, 0.5f, 0.8f),
        ["a new text"] = test => test.label.Label.Text = "112",
        ["going behind"] = test => test.ball.LocalPosition = test.ball.LocalPosition with { Z = 1 },
        ["a clip"] = test => test.tile.Clip = Rect.At(-0.3f, -0.1f, 0.5f, 0.5f),
        ["leaving the view"] = test => test.tile.LocalPoint = new Vector2(3, 0),
        ["hiding"] = test => test.tile.Active = false,
        ["a new object"] = test => test.label.AddChild("more").Show(new Label { Text = "new" }),
        ["a destroyed one"] = test => test.ball.Destroy(),
        ["one that was off"] = test => test.late.Active = true,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_is_drawn_where_it_was_and_is_and_the_rest_is_kept(string change)
    {
        Changing[change](this);
        world.Step();
        Assert.True(Frame());
        AssertLooksDrawnWhole();

        // Nothing has changed since the last frame, so a second one must find nothing to draw.
        Assert.False(Frame());
        Changing[change](this);
        world.Step();
        // The answer is ignored here, because a repeated change, such as the same opacity, may
        // leave nothing to draw.
        Frame();
        AssertLooksDrawnWhole();
    }

    [Fact]
    public void A_slow_motion_is_drawn_at_each_whole_pixel_and_exactly_where_it_comes_to_rest()
    {
        var drawn = 0;
        for (var step = 0; step < 10; step++)
        {
            ball.LocalPoint += new Vector2(0.003f, 0);
            world.Step();
            drawn += Frame() ? 1 : 0;
        }

        // Three tenths of a pixel a frame: drawn at 1.2 and at 2.4 pixels, and lagging by less than one since.
        Assert.Equal(2, drawn);
        // After ten steps the ball is at 3.0 pixels but was last drawn at 2.4, and the compositor
        // knows that it still owes the difference.
        Assert.True(compositor.Owes);
        // No step comes in between, so the ball has come to rest, and this frame draws it at its
        // exact place.
        Assert.True(Frame());
        AssertLooksDrawnWhole();
        Assert.False(compositor.Owes);
    }

    [Fact]
    public void A_canvas_drawn_over_by_someone_else_is_drawn_whole()
    {
        kept.Canvas.Clear(SKColors.White);
        // Nothing in the scene has changed, so without Forget the compositor would have no reason
        // to repaint the white canvas.
        compositor.Forget();
        Assert.True(Frame());
        AssertLooksDrawnWhole();

        kept.Canvas.Clear(SKColors.White);
        ball.LocalPoint += new Vector2(0.05f, 0);
        world.Step();
        // Null from Paint stands for the whole canvas having been drawn. If Update found nothing,
        // the empty list would make the assertion fail.
        Assert.Null(Update() ? compositor.Paint(kept.Canvas, kept: false) : []);
        AssertLooksDrawnWhole();
    }

    public void Dispose()
    {
        compositor.Dispose();
        kept.Dispose();
    }

    private bool Update() => compositor.Update(new Vector2(Width, Height), Vector2.Zero, 1, world);

    /// <summary>Takes stock and paints; tells whether anything was drawn.</summary>
    private bool Frame()
    {
        // Update must come before Paint, as it finds what has changed; Paint is skipped when it
        // finds nothing.
        if (!Update())
        {
            return false;
        }

        compositor.Paint(kept.Canvas);
        return true;
    }

    private void AssertLooksDrawnWhole()
    {
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        whole.Canvas.Clear(SKColors.Black);
        using (var renderer = new Renderer())
        {
            renderer.Draw(world, whole.Canvas, Vector2.Zero, 1);
        }

        using var expected = whole.Snapshot();
        using var actual = kept.Snapshot();
        // One uint is one pixel of 32 bits, so the comparison is exact, with no tolerance for
        // edges or rounding.
        var want = expected.PeekPixels().GetPixelSpan<uint>();
        var got = actual.PeekPixels().GetPixelSpan<uint>();
        var differing = 0;
        for (var i = 0; i < want.Length; i++)
        {
            differing += want[i] == got[i] ? 0 : 1;
        }

        Assert.Equal(0, differing);
    }
}
