/*
 * Feeds the art library small SVG texts from a dictionary instead of files and checks the objects,
 * pixels and error messages that come out. The room refers to shapes in a second file, so loading
 * it also tests relative links. The last two tests cover text: where lines break, and which
 * typefaces the font collection offers by name.
 */
using SkiaSharp;

namespace Orvanta.Tests;

public class ArtTests
{
    /// <summary>
    /// The room's "../kit.svg" resolves to "art/kit.svg", which must therefore be a key here. The
    /// broken file leaves its group unclosed.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["art/kit.svg"] = """<svg><defs><rect id="tile" x="-50" y="-50" width="100" height="100"/></defs></svg>""",
        ["art/broken.svg"] = "<svg><g id=\"a\"></svg>",
        ["art/room/room.svg"] = """
            <svg>
              <g id="box" transform="translate(100 120)rotate(90)" fill="#ff0000">
                <use href="../kit.svg#tile"/>
                <g transform="translate(100 0)">
                  <use id="lid" href="../kit.svg#tile" opacity=".5" transform="scale(-1 1)"/>
                </g>
              </g>
            </svg>
            """,
    };

    private readonly World world = new(new ArtLibrary(path => Files[path]), seed: 1);

    [Fact]
    public void Named_groups_become_objects_with_their_own_sprites()
    {
        var room = world.Root.AddChild(world.Art.Load("art/room/room.svg").Instantiate(world));
        var lid = room.Child("lid");
        // On the canvas the lid lies at (100, 120) plus (100, 0) turned by 90 degrees, which is
        // (100, 220). A hundred canvas units make one world unit and Y points up, hence (1, -2.2),
        // and the clockwise 90 becomes 270.
        Assert.Equal((new Vector2(1, -2.2f), 270f, new Vector2(-1, 1)), (lid.Point, lid.Rotation, lid.Scale));
        Assert.Equal(Vector2.One, room.Child("box").Collider.LocalBounds.Size);

        using var renderer = new Renderer();
        using var image = renderer.Snapshot(world);
        using var pixels = image.PeekPixels();
        // The middle of the view is at pixel (240, 400), so the box at canvas (100, 120) has its
        // centre at (340, 520). The lid, 100 lower, is red at half opacity and gives about 128.
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(340, 520));
        Assert.InRange(pixels.GetPixelColor(340, 620).Red, 126, 129);
    }

    [Fact]
    public void A_file_read_in_the_background_is_ready_to_draw_when_done_and_its_faults_come_with_it()
    {
        var art = new ArtLibrary(path => Files[path]) { PixelScale = 1 };
        var room = art.LoadInBackground("art/room/room.svg");
        room.Wait();
        Assert.False(art.IsPainting);

        // A frame leaves out a picture still on its way, so the box would be missing if any were not done.
        var painted = new World(art, seed: 1);
        painted.Root.AddChild(art.Load("art/room/room.svg").Instantiate(painted));
        using var renderer = new Renderer();
        using var image = renderer.Snapshot(painted);
        using var pixels = image.PeekPixels();
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(340, 520));

        var broken = art.LoadInBackground("art/broken.svg");
        // The fault surfaces at Wait, not at the call that begins the reading. Throws demands the
        // exact type, so an AggregateException around it would fail.
        Assert.Contains("art/broken.svg", Assert.Throws<InvalidDataException>(broken.Wait).Message);
        Assert.False(art.IsPainting);
    }

    [Fact]
    public void A_missing_name_says_which_file_and_which_name()
    {
        var room = world.Art.Load("art/room/room.svg").Instantiate(world);
        Assert.Equal(
            "art/room/room.svg has no object named 'key'.",
            Assert.Throws<KeyNotFoundException>(() => room.Child("key")).Message);
    }

    /// <summary>
    /// In the first case the tags don't show in the lines and the newline forces a break. In the
    /// second, at size 20, four full-width characters take 80 of the 85, so a plain break would put
    /// the comma first on line two; the character before it goes down with it: "四，五六".
    /// </summary>
    [Theory]
    [InlineData("one <b>two</b> three\nfour", 100, "one two", "three", "four")]
    [InlineData("一二三四，五六", 85, "一二三", "四，五六")]
    public void Text_wraps_at_spaces_and_between_Chinese_characters_but_not_before_their_commas(
        string text,
        float width,
        params string[] lines) =>
        Assert.Equal(lines, new TextLayout(world.Art.Fonts, text, 20, width).Lines);

    [Fact]
    public void The_games_own_faces_come_before_the_systems_and_pictures_get_them_by_name()
    {
        var fonts = new Fonts(Path.Combine(AppContext.BaseDirectory, "fonts"));
        // Sorting makes the check independent of the order in which the faces were loaded;
        // Comfortaa comes twice, as regular and bold.
        Assert.Equal(
            ["Comfortaa", "Comfortaa", "WenQuanYi Micro Hei"],
            fonts.Own.Select(face => face.FamilyName).Order());
        Assert.Equal("Comfortaa", fonts.Family);

        SKTypeface? Named(string family, SKFontStyleWeight weight) =>
            fonts.FromFamilyName(family, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        // A picture may name its font as a quoted CSS list with fallbacks, and the lookup must
        // still find the face in it.
        Assert.Equal(700, Named("'Comfortaa', sans-serif", SKFontStyleWeight.Bold)?.FontWeight);
        Assert.Equal(400, Named("Comfortaa", SKFontStyleWeight.Normal)?.FontWeight);
        // Null, not a substitute, is the answer for a family that is not among the game's own.
        Assert.Null(Named("Arial", SKFontStyleWeight.Normal));
        Assert.Null(new Fonts().FromFamilyName("Comfortaa", default, default, default));
    }
}
