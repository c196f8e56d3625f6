namespace Orvanta.Game.Locations;

/// <summary>The hall of pendulums, where a beam holds two hanging columns still in front of their buttons.</summary>
public sealed class Location042 : Location
{
    /// <summary>
    /// In degrees, as the red of the scales is drawn, about eight pixels to the degree. A tilt held to one side swings a column
    /// by two at most, short of it; one rock there and back, by four.
    /// </summary>
    private const float BlockingRange = 2.5f;

    private const float OpenHalf = 1.14f;

    /// <summary>In seconds: a refused tap stays in sight past the next glance.</summary>
    private const float RefusalShows = 1.2f;

    /// <summary>In seconds: the cradles shine this long once the hammer lies in them.</summary>
    private const float HammerSettles = 0.8f;

    private Level042Column[] columns = [];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Drag("head", to: "handle"),
        Drag("handle", to: "crack1"),
        Drag("handle", to: "crack2"),
        Pause(0.4f),
        Tilt(Direction.Right, until: () => Swing > 1.9f) with { Beat = 0 },
        Tilt(Direction.Left, until: () => Swing < -3.5f) with { Beat = 0 },
        Tilt(Direction.Right, until: () => Swing > 4.5f) with { Beat = 0 },
        .. columns.SelectMany(column => Enumerable.Repeat(Press(column), Level042Button.Taps)),
    ];

    /// <summary>The angle of the columns that still swing.</summary>
    private float Swing => Geometry.Turn(0, columns[^1].Node.Rotation);

    protected override void Wire()
    {
        var halves = Add("door", new Level042DoorController { controller = Controller });
        columns = AddAll("column", 2, (_, _) => new Level042Column { min = -BlockingRange, max = BlockingRange });
        AddAll("button", 2, touchable: false, make: (name, index) => columns[index].button = new Level042Button
        {
            star = Star(name),
            controller = halves,
            column = columns[index],
            doorPart = Find($"half{index + 1}"),
            lamp = Find($"lamp{index + 1}"),
            to = index == 0 ? -OpenHalf : OpenHalf,
        });

        // Until the beam falls it clamps the columns, a touch only rocks the beam, and the scales under the weights
        // lie dark; then the scales light and the rocking signs come up. A column touched in vain stirs its sign, and
        // a plate tapped while its weight still hangs over it jolts its scale, where the needle points, and lights the
        // red for a moment, long enough to be seen after the plate has lit. It rings the plate in red as well, but only
        // while the plate stays dark: a lit plate is never ringed, since a tap on it counts.
        var (middle, rubble) = (SpriteOf("middle"), Picture("rubble"));
        bool Fallen() => middle.Picture == rubble;
        bool Swings(int index) => Fallen() && columns[index].button.Collider.Enabled;
        AddAll("column", 2, (_, _) => new Nudge { sign = middle.Node, when = () => !Fallen(), heldFast = true });
        AddAll("column", 2, (_, index) => new Nudge { sign = Find($"tiltPlate{index + 1}"), when = () => Swings(index) });
        var refusals = AddAll("button", 2, touchable: false, make: (_, index) => new Nudge
        {
            sign = Find($"gauge{index + 1}"),
            when = () => columns[index].IsBlocking,
        });
        AddAll("refused", 2, (_, index) => Cue.OnEach(() => refusals[index].Answered, RefusalShows));
        AddAll("refusedRing", 2, (_, index) =>
        {
            var ring = Cue.OnEach(() => refusals[index].Answered, RefusalShows);
            var held = ring.when;
            ring.when = () => held() & columns[index].IsBlocking;
            return ring;
        });
        AddAll("tiltPlate", 2, (_, index) => new Cue { when = () => Swings(index) });
        AddAll("gauge", 2, (_, index) => new Cue { when = () => Swings(index) });
        AddAll("lamp", 2, (_, _) => new Flare());
        AddAll("beat", 2, (_, index) => new Beat
        {
            swings = () => columns[index].button.Collider.Enabled,
            leftGlow = Find($"glowLeft{index + 1}"),
            rightGlow = Find($"glowRight{index + 1}"),
        });
        AddAll("button", 2, touchable: false, make: (_, index) => new PressIn
        {
            cap = Find($"cap{index + 1}"),
            presses = () => columns[index].button.count,
        });
        foreach (var (column, half) in columns.Select((column, index) => (column, index + 1)))
        {
            AddAll($"tally{half}", Level042Button.Taps, (_, step) => new Cue { when = () => column.button.count > step });
        }

        Item("head", ["handle"]);
        Item("handle", ["head", "crack1", "crack2"]);
        var (handleNode, headNode) = (Find("handle"), Find("head"));
        Add("hammerSign", Cue.Until(() => headNode.Parent == handleNode));
        var head = Add("head", new Level042StoneHammer { star = Star("head"), hamerStar = Star("handle") });
        head.hamer = Add("handle", new Level042Hamer
        {
            stone = head,
            star = Star("handle"),
            crackStar1 = Star("crack1"),
            crackStar2 = Star("crack2"),
            middle = middle,
            broken = rubble,
            left = columns[0],
            right = columns[1],
        });

        // The hammer, once whole, is carried off to the step and cannot be taken up on the way: its outline waits
        // there until it lies in it, and then the cradles shine as it settles.
        var hammer = head.hamer;
        bool Laid() => headNode.Parent == handleNode && hammer.Collider.Enabled;
        Add("hammerRest", Cue.Until(Laid));
        Add("hammerLaid", Cue.After(Laid, HammerSettles));
        Add("handle", new Settle { laid = Laid });
    }

    /// <summary>
    /// The rocking sign while the columns swing: a phone leant to each side, a two-headed arrow between them, and over
    /// it a little weight that swings along its drawn arc at the columns' own slow pace; the phone the weight is
    /// swinging towards glows, as the way to lean now.
    /// </summary>
    private sealed class Beat : Component
    {
        private const float Reach = 26;

        /// <summary>A column's pace for small swings, in radians a second.</summary>
        private static readonly float Pace = MathF.Sqrt(float.DegreesToRadians(Level042Column.Stiffness));

        public required Func<bool> swings;
        public required Node leftGlow, rightGlow;

        private float? since;

        protected override void Update()
        {
            if (!swings())
            {
                if (since is not null)
                {
                    since = null;
                    Node.Rotate(0, Motions.Beat);
                    leftGlow.Active = rightGlow.Active = false;
                }

                return;
            }

            if (since is null)
            {
                since = World.Time;
                Node.KillTweens();
            }

            // A lean to the right drives the weight, as a column, to the right: it starts at the left end of its swing.
            var phase = Pace * (World.Time - since.Value);
            Node.Rotation = -Reach * MathF.Cos(phase);
            rightGlow.Active = MathF.Sin(phase) > 0;
            leftGlow.Active = !rightGlow.Active;
        }
    }

    /// <summary>A plate's cap goes down into its base and comes back up at each press that moves its half.</summary>
    private sealed class PressIn : Component
    {
        /// <summary>In world units, down.</summary>
        private static readonly Vector2 Travel = new(0, -0.06f);

        public required Node cap;
        public required Func<int> presses;

        private int seen;

        protected override void Update()
        {
            if (presses() > seen)
            {
                cap.Give(Motions.Beat, Travel);
            }

            seen = presses();
        }
    }

    /// <summary>The hammer gives a little bounce as it comes to lie in its cradles.</summary>
    private sealed class Settle : Component
    {
        public required Func<bool> laid;

        private bool wasLaid;

        protected override void Update()
        {
            if (laid() && !wasLaid)
            {
                Node.PunchScale(HammerSettles / 2, 0.12f);
            }

            wasLaid = laid();
        }
    }

    /// <summary>A plate's light, which springs up each time it comes on, as the column swings clear.</summary>
    private sealed class Flare : Component
    {
        protected override void OnEnabled() => Node.PunchScale(0.3f, 0.35f);
    }

    /// <summary>Leaves a margin, since the column swings on while the finger comes down.</summary>
    private Step Press(Level042Column column) =>
        Tap(column.button, when: () => MathF.Abs(Swing) > BlockingRange + 0.6f) with { Beat = 0.2f };
}
