namespace Orvanta.Game.Locations;

/// <summary>A moon of cheese. Two owls guard its door's medallions, each of which is cut into six wedges.</summary>
public sealed class Location105 : Location
{
    private const int Wedges = 6;
    private const float WedgeAngle = 360f / Wedges;

    /// <summary>The place that each tile starts in. Tile n belongs in place n; the first six are on the left.</summary>
    private static readonly int[] Scramble = [8, 3, 10, 5, 7, 1, 9, 4, 11, 2, 6, 0];

    private Level105Part[] tiles = [];

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("bush1");
        yield return Tap("bush3");
        yield return Tap("circle1");
        yield return Pause(0.6f);
        while (Array.Find(tiles, tile => tile.Enabled) is { } loose)
        {
            yield return Tap(loose);
            yield return Tap(tiles.First(loose.FitsInPlaceOf));
        }
    }

    protected override void Wire()
    {
        var marks = Add("marks", touchable: false, component: new Level105PartController
        {
            star1 = Star("circle1"),
            star2 = Star("circle2"),
            circle1 = Find("circle1").Collider,
            circle2 = Find("circle2").Collider,
            board = CloseUp("board"),
            controller = Controller,
            door = Find("door"),
        });
        tiles = AddAll("tile", Level105PartController.Tiles, (name, i) => Tile(Find(name), i, marks));

        var bushes = AddAll("bush", 4, (name, _) => new Level105Bush { star = Star(name) });
        foreach (var owl in new[] { "owl1", "owl2" })
        {
            // The owls watch the mouse's bush; a tap only makes one start, until they fly after the mouse.
            Add(owl, new Nudge { sign = Find(owl), until = () => !bushes[2].Enabled });
        }

        // Something in the mouse's bush stirs: now and then its tail twitches, until the mouse bolts.
        Find("mouse").Add(new Twitch { until = () => !bushes[2].Enabled });

        Node.Add(new Level105BushController
        {
            controller = marks,
            mouse = Find("mouse"),
            owl1 = SpriteOf("owl1"),
            owl2 = SpriteOf("owl2"),
            bush = bushes[2],
            bushes = bushes,
        });
    }

    /// <summary>A wedge is drawn where it belongs, around its medallion's hub, so it is upright only at home.</summary>
    private Level105Part Tile(Node tile, int home, Level105PartController marks)
    {
        var place = Scramble[home];
        tile.LocalPoint = Find(place < Wedges ? "leftHub" : "rightHub").LocalPoint;
        tile.LocalRotation = WedgeAngle * (place - home);
        return new Level105Part
        {
            select = Overlay("select"),
            glow = Overlay("glow"),
            controller = marks,
            angle = -WedgeAngle * home,
            correctPosition = home < Wedges ? Level105Position.Left : Level105Position.Right,
        };

        Sprite Overlay(string id)
        {
            var overlay = Stamp(id, tile);
            overlay.LocalPosition = new Vector3(0, 0, -0.01f);
            overlay.LocalRotation = WedgeAngle * home;
            overlay.Sprite.Alpha = 0;
            return overlay.Sprite;
        }
    }

    /// <summary>After a quiet start, rocks its thing a little every few seconds, until it has somewhere to go.</summary>
    private sealed class Twitch : Component
    {
        private const float First = 4;
        private const float Every = 3;

        public required Func<bool> until;

        private float next;

        protected override void Start() => next = World.Time + First;

        protected override void Update()
        {
            if (World.Time < next || until())
            {
                return;
            }

            next = World.Time + Every;
            Node.ShakeRotation(0.5f, 24);
        }
    }
}
