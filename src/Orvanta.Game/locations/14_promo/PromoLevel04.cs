/*
 * Leads from a bunch of leaves to a button, a muddy panel and then a painting puzzle played by
 * swipes. Wire links each stage to the next by reference, and AddCell builds the puzzle from Grid.
 * The game's isPlayerActive divides the wiping from the swiping: the cues and the cloth's jolt all
 * depend on it. Wipe plays the cloth by hand for the walkthrough, frame by frame.
 */
using static Orvanta.Game.Direction;
using static Orvanta.Game.Levels.PromoLevel04Cell;
using static Orvanta.Game.Levels.PromoLevel04Game;

namespace Orvanta.Game.Locations;

/// <summary>A gardener's hut in the maples, and a ladybird that turns a bare panel green.</summary>
public sealed class PromoLevel04 : PromoLevel
{
    /// <summary>The ladybird starts at o; # is a pebble.</summary>
    private static readonly string[] Grid =
    [
        "......",
        ".#....",
        "...#..",
        "......",
        "...##.",
        "....#.",
        "......",
        "...o..",
        "......",
        "......",
    ];

    /// <summary>The only way to paint it all.</summary>
    private static readonly Direction[] Route =
        [Left, Up, Right, Down, Left, Up, Right, Up, Left, Up, Right, Up, Right, Down, Left, Down, Right];

    public override IEnumerable<Step> Walkthrough() =>
    [
        DragBy("leaves", new Vector2(1.3f, 0)),
        Tap("button") with { Beat = 1.1f },
        new("wipe off the mud", Wipe),
        .. Route.Select(way => Swipe(new Vector2(0, 0.4f), way) with { Beat = 0.2f }),
    ];

    protected override void Wire()
    {
        var button = Add("button", new PromoLevel04PanelButton(), touchable: false);
        Add("leaves", new PromoLevel04Leaves
        {
            btn = button,
            dragAxis = DragAxis.X,
            dragTo = 1.5f,
            limit = 0.5f,
            isDisableOnComplete = true,
        });
        var game = Add("panel", new PromoLevel04Game { btn = button, door = SpriteOf("doorway") });
        // Columns and Rows must not exceed the size of Grid, or the lookup in AddCell throws.
        for (var i = 0; i < Columns * Rows; i++)
        {
            AddCell(game, i % Columns, i / Columns);
        }

        Add("cloth", new PromoLevel04List { game = game, dirt = Add("mud", new PromoLevel04Dirt()) });

        var isTouched = false;
        // A touch made before the ladybird is active leaves this false, so wiping the mud does not
        // use up the swipe cue.
        game.onPointerDown.AddAction(() => isTouched = game.isPlayerActive);
        Add("swipeCue", new Cue { when = () => game.isPlayerActive && !isTouched });
        Add("ways", new Cue { when = () => game.isPlayerActive && game.Enabled });

        // Touching the mud, which no swipe moves, jolts the cloth in the bucket.
        var cloth = Find("cloth");
        game.onPointerDown.AddAction(() =>
        {
            // Once the cloth is disabled or the ladybird is active, a touch no longer jolts it.
            if (!game.isPlayerActive && cloth.Get<PromoLevel04List>().Enabled)
            {
                cloth.Jolt(0.25f);
            }
        });
    }

    private void AddCell(PromoLevel04Game game, int x, int y)
    {
        // Grid is read by row and then column, with row 0 at the top.
        var (type, picture) = Grid[y][x] switch
        {
            '#' => (CellType.Obstacle, "pebble"),
            'o' => (CellType.Player, "ladybird"),
            _ => (CellType.Deactivated, "painted"),
        };
        // Centres the grid on its parent. With 6 columns and 10 rows, the o at x 3, y 7 lies half
        // a step right of the middle and 2.5 steps below it.
        var at = new Vector2((x - ((Columns - 1) / 2f)) * xDistance, (((Rows - 1) / 2f) - y) * yDistance);
        var cell = Stamp(picture, Find("cells"), at);
        cell.Add(new PromoLevel04Cell { x = x, y = y, type = type, game = game });
        // Only pebbles show at the start; the painted tiles and the ladybird begin fully
        // transparent.
        cell.Sprite.Color = Color.White with { A = type == CellType.Obstacle ? 1 : 0 };
        if (type == CellType.Player)
        {
            // The mud lies over the ladybird's cell, so moving the o in Grid moves the mud too.
            Find("mud").LocalPoint = at;
        }
    }

    private IEnumerable<Wait> Wipe(Hand hand)
    {
        var mud = Find("mud").Get<PromoLevel04Dirt>();
        foreach (var wait in hand.Grab("cloth").Concat(hand.MoveTo(() => mud.Node.Point)))
        {
            yield return wait;
        }

        // Circles the cloth round the mud at a radius of 0.3, 15 degrees a frame, so a full turn
        // takes 24 frames. It ends only when the mud reports itself complete, and the cloth is
        // held until then.
        for (var frame = 1; !mud.IsComplete; frame++)
        {
            hand.Place(mud.Node.Point + (Geometry.Heading(frame * 15) * 0.3f));
            yield return Wait.NextFrame;
        }

        hand.Release();
    }
}
