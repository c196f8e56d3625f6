namespace Orvanta.Game.Locations;

/// <summary>The windmill. The gauge above the bag shows, at full size, how high a pretzel will fly.</summary>
public sealed class Location021 : Location
{
    private Level021Dove dove = null!;
    private ThrowWatch flight = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap(dove);
        yield return WaitUntil(() => dove.IsFlying, "the dove flies");
        while (!dove.isComplete)
        {
            yield return Tap(dove.pretzels);
            yield return new Step("throw a pretzel", Throw) { Beat = 0.9f };
        }

        yield return Drag("key", to: "door");
    }

    protected override void Wire()
    {
        var bag = Add("bag", new Level021Pretzels
        {
            star = Star("bag"),
            pretzel = SpriteOf("pretzel"),
            charge = Find("charge"),
            swipes = Add("bag", new SlideBehaviours()),
        }, touchable: false);
        bag.dove = dove = Add("dove", new Level021Dove
        {
            star = Star("dove"),
            head1 = SpriteOf("head1"),
            head2 = SpriteOf("head2"),
            sitingBody = SpriteOf("sittingBody"),
            flyingBody = SpriteOf("flyingBody"),
            wings = SpriteOf("wings"),
            leftWing = SpriteOf("leftWing"),
            rightWing = SpriteOf("rightWing"),
            key = Key(new Level021Key()),
            pretzels = bag,
        });

        Add("doveCue", new Cue { when = () => dove.Collider.Enabled });

        // The bag waits for the dove: a touch on it before then lights the perched dove for a moment.
        var early = Add("shutBag", new Nudge { sign = Find("doveCue"), when = () => dove.Collider.Enabled });
        Add("doveCall", Cue.OnEach(() => early.Answered, 1.2f, when: () => dove.Collider.Enabled));
        const float Told = 1.5f;
        Func<bool> aiming = () => bag.pretzel.Alpha > 0.5f && bag.Collider.Enabled && !dove.isComplete;
        Add("throwCue", new Cue { when = aiming });

        // The pretzel is flicked up, not tapped: a tap jolts the sign that shows the flick. The bag itself stays shut
        // until the dove is up.
        // It strains up the arrow and holds there a second, so that a later look still sees "flick me up", and that the
        // tap pumped nothing: the fill goes on rising and falling by itself.
        Add("bag", new Nudge
        {
            sign = Find("throwCue"),
            when = aiming,
            tapsOnly = true,
            way = Strain,
            held = 1,
        }, touchable: false);
        // So does a swipe any way but up, without a sound of its own: the swipe is no touch of a thing.
        var throwSign = Find("throwCue");
        foreach (var wrongWay in new[] { bag.swipes.onLeftSlide, bag.swipes.onRightSlide, bag.swipes.onDownSlide })
        {
            wrongWay.AddAction(() =>
            {
                if (aiming())
                {
                    Nudge.Show(throwSign, way: Strain, silent: true, held: 1);
                }
            });
        }

        // The fill is the boldest thing that moves while a pretzel is held, with a pretzel riding its top: a pretzel let
        // go now flies up to there. Once it is let go the fill is put away and a pale one stands where it was.
        Add("fill", new Cue { when = aiming, fade = 0 });
        Add("fillTop", new Cue { when = aiming, at = () => bag.pretzel.Node.Point with { Y = bag.ThrowHeight }, fade = 0 });
        // A line across at the height where it was let go, with a pale pretzel on the gauge there, so that the pretzel is
        // seen flying into it, and a miss is seen against the dove's height on the same gauge.
        Func<Vector2> aimAt = () => bag.pretzel.Node.Point with { Y = bag.thrownTo };
        Func<bool> told = () => flight.missed && flight.sinceThrow < Told;
        Func<bool> thrownOrTold = () => flight.isThrown || told();
        Add("aim", new Cue { when = thrownOrTold, at = aimAt });
        Add("aimLine", new Cue { when = () => flight.isThrown, at = aimAt, fade = 0 });
        Add("chargeGhost", new Cue { when = thrownOrTold, fade = 0 });
        Add("chargeGhost", new Frozen { bar = bag.charge, height = () => bag.thrownTo });

        // The ring on the dove's path right above the bag, where a pretzel must meet it; it glows while a pretzel let
        // go now would meet the dove there, so that a throw shows when as well as where.
        Func<bool> isOut = () => bag.pretzel.Alpha > 0.5f && !dove.isComplete;
        Func<Vector2> meeting = () => bag.pretzel.Node.Point with { Y = dove.flyingBody.Node.Point.Y };
        flight = Node.Add(new ThrowWatch { bag = bag, dove = dove });

        // The ring stays while a miss is told, so that the signs of what went wrong point at it. A pretzel taken out at
        // a beat that never meets the dove looks like any other: its ring simply never lights.
        Add("ring", new Cue { when = () => isOut() || told(), at = meeting });
        // A finger lifted on the frame the ring is seen lands on the next one, or a little later.
        Func<bool> onTarget = () => IsSure(World.FrameTime);
        Add("ringLit", new Cue { when = () => aiming() && onTarget(), at = meeting, fade = 0 });
        // Until the last pretzel is caught, a finger rests on a held one and flicks it up once, quickly, each time one
        // let go now would meet the dove, the moment the ring is gold, then rests again: it shows when, not how far.
        var (wasLit, sinceLit) = (false, float.PositiveInfinity);
        Add("throwHand", new Cue
        {
            when = aiming,
            at = () =>
            {
                var lit = onTarget();
                sinceLit = lit ? 0 : wasLit ? 0 : sinceLit + World.FrameTime;
                wasLit = lit;
                var up = lit ? 1 : MathF.Max(0, 1 - (sinceLit / FlickBack));
                return bag.pretzel.Node.Point + HandRest + (Flick * up);
            },
            fade = 0,
        });
        // The pretzel takes a while to rise: gold dots lead from the dove to the ring along the way it flies meanwhile.
        const int Coming = 4;
        AddAll("coming", Coming, (_, i) => new Cue
        {
            when = () => aiming() && onTarget(),
            at = () => Landing(World.FrameTime + (Level021Pretzels.ThrowTime * (i + 1) / (Coming + 1))),
            fade = 0,
        });

        // Dashed gold with three lamps that go out one by one as the moment comes, so that a glance at the ring tells
        // when as well as where, early enough to let go in time.
        Func<float> untilLit = () => Soon.FirstOrDefault(IsSure, float.PositiveInfinity);
        Func<bool> soon = () => aiming() && !onTarget() && untilLit() <= Soon[^1];
        Add("ringSoon", new Cue { when = soon, at = meeting, fade = 0 });
        var lamps = Node.Add(new Countdown { soon = soon, until = untilLit });
        AddAll("ringTick", Countdown.Lamps, (_, i) => new Cue { when = () => lamps.Lit() > i, at = meeting, fade = 0 });

        // A tap on the bag while a pretzel is in the air is in vain: the ring it flies to jolts.
        Add("shutBag", new Nudge { sign = Find("ring"), when = () => isOut() && !bag.Collider.Enabled });

        // A pretzel caught: a burst and hearts round the dove, held long enough to be seen after the throw.
        Add("fed", Cue.OnEach(() => dove.count, Told, at: () => dove.flyingBody.Node.Point));
        // The dove's outline on the pole keeps to the height it flies at, which drops a little with each pretzel.
        var mark = Find("doveMark");
        var (markHome, firstFlight) = (mark.Point, (float?)null);
        Add("doveMark", new Cue
        {
            when = () => true,
            at = () => dove.IsFlying
                ? markHome with { Y = markHome.Y + meeting().Y - (firstFlight ??= meeting().Y) }
                : markHome,
        });
        Add("hurry", new Cue { when = () => dove.count == Level021Dove.Appetite - 1 });
        AddAll("wanted", Level021Dove.Appetite, (_, index) => new Cue { when = () => dove.count <= index });

        // Whenever the dove is up and no pretzel is out, a hand on the bag shows that it is tapped, not dragged.
        Func<bool> empty = () =>
            dove.IsFlying && bag.pretzel.Alpha == 0 && bag.Collider.Enabled && !dove.isComplete;
        Add("bagCue", new Cue { when = empty });
        Add("bag", new Nudge { sign = Find("bagCue"), when = empty, dragsOnly = true }, touchable: false);

        // A miss leaves crumbs where the pretzel ended, dots where the dove flew while it was in the air, and signs
        // of what was wrong: past the ring or short of it.
        // Crumbs of a pretzel thrown to the very top are drawn a little lower, wholly inside the picture.
        const float Ceiling = 3.5f;
        Func<Vector2> ended = () => flight.end with { Y = MathF.Min(flight.end.Y, Ceiling) };
        var shown = Told;
        Add("missPuff", Cue.After(() => flight.missed, shown, at: ended));
        // A throw off in time leaves only its crumbs: a pale dove and a trail of dots left where the dove had been were
        // taken for things to use, and the ring's lamps and the finger already tell when to let go.
        AddAll("flew", ThrowWatch.Dots, (_, i) => Cue.After(() => flight.missed && !flight.IsOffTime, shown,
            at: () => flight.Dot(i)));
        // A throw too high or too low is told on the tube itself, from the pale fill where it was let go to the band:
        // let go when the red stands lower, or higher.
        Func<float> bandEdge = () => flight.meeting.Y + ((flight.faults & Fault.High) != 0 ? Band : -Band);
        Func<bool> offHeight = () => told() && (flight.faults & (Fault.High | Fault.Low)) != 0;
        Add("missWay", new Cue { when = offHeight, at = aimAt, fade = 0 });
        Add("missWay", new Stretched { length = () => bandEdge() - bag.thrownTo });
        foreach (var (name, fault) in new[] { ("tooHigh", Fault.High), ("tooLow", Fault.Low) })
        {
            Add(name, new Cue
            {
                when = () => told() && (flight.faults & fault) != 0,
                at = () => bag.pretzel.Node.Point with { Y = bandEdge() },
                fade = 0,
            });
        }
    }

    /// <summary>Where the finger rests, its tip on the held pretzel; how far it flicks up; how soon it is back.</summary>
    private static readonly Vector2 HandRest = new(0, -0.2f);
    private static readonly Vector2 Flick = new(0, 0.5f);
    private const float FlickBack = 0.08f;

    /// <summary>How far the flick arrow strains up at a touch of a held pretzel that does not throw it.</summary>
    private static readonly Vector2 Strain = new(0, 0.35f);

    /// <summary>How far ahead the ring looks for the moment to let go, a twentieth of a second at a time.</summary>
    private static readonly float[] Soon = [.. Enumerable.Range(1, 18).Select(i => i * 0.05f)];

    /// <summary>How late a finger may lift after the ring lights, and still hit.</summary>
    private const float Lag = 0.05f;

    private IEnumerable<Wait> Throw(Hand hand) => hand.Grab(dove.pretzels)
        .Concat(hand.MoveTo(() => dove.pretzels.Node.Point + Vector2.UnitY, 0.2f))
        .Append(Wait.Until(() => IsSure(0)))
        .Concat(hand.LetGo());

    /// <summary>
    /// Whether a pretzel let go so many seconds from now would meet the dove, and would still if the finger lifted a
    /// little late: a moment that only grazes the dove's path is never shown as one.
    /// </summary>
    private bool IsSure(float ahead) => IsOnTarget(ahead) && IsOnTarget(ahead + Lag);

    /// <summary>Whether a pretzel let go so many seconds from now would meet the dove.</summary>
    private bool IsOnTarget(float ahead)
    {
        var bag = dove.pretzels;
        var height = flight.ChargeIn(ahead) * 0.5f;
        return Vector2.Distance(Landing(ahead + Level021Pretzels.ThrowTime), bag.pretzel.Node.Point with { Y = height })
            < 0.95f;
    }

    /// <summary>Where the dove will be so many seconds from now, turning at the ends of its legs.</summary>
    private Vector2 Landing(float seconds)
    {
        const float Range = Level021Dove.Range;
        var lead = 2 * Range * seconds / Level021Dove.LegTime;
        var body = dove.flyingBody.Node;
        var heading = -body.Scale.X;
        // Folded back at either end as often as it turns in that time
        var along = ((body.LocalPoint.X + (heading * lead) + Range) % (4 * Range) + (4 * Range)) % (4 * Range);
        var x = along <= 2 * Range ? along - Range : (3 * Range) - along;

        return dove.Node.ToWorld(body.LocalPoint with { X = x });
    }

    /// <summary>
    /// The ring's lamps: one for each third of a second still to wait. The wait is told on a clock from the first
    /// sight of the moment, and only ever shortened by a later look ahead, so that the lamps go out in step.
    /// </summary>
    private sealed class Countdown : Component
    {
        public const int Lamps = 3;
        private const float Each = 0.3f;

        public required Func<bool> soon;
        public required Func<float> until;

        private float left = float.PositiveInfinity;

        /// <summary>How many lamps are lit now.</summary>
        public int Lit() => soon() ? Math.Clamp((int)MathF.Ceiling(MathF.Min(left, until()) / Each), 1, Lamps) : 0;

        protected override void Update() =>
            left = soon() ? MathF.Min(left - World.FrameTime, until()) : float.PositiveInfinity;
    }

    /// <summary>How far above and below the dove's height a pretzel still meets it, as the band on the tube shows.</summary>
    private const float Band = 0.5f;

    /// <summary>A stroke drawn half a unit up, stretched to run so far up (or down, when less than nothing).</summary>
    private sealed class Stretched : Component
    {
        public required Func<float> length;

        protected override void Update() => Node.Scale = Node.Scale with { Y = 2 * length() };
    }

    /// <summary>A second bar, stood at the height the first reached when the pretzel was let go.</summary>
    private sealed class Frozen : Component
    {
        public required Node bar;
        public required Func<float> height;

        protected override void Update() => Node.Scale = bar.Scale with { Y = 2 * height() };
    }

    [Flags]
    private enum Fault
    {
        None = 0,
        High = 1,
        Low = 2,
        Early = 4,
        Late = 8,
    }

    /// <summary>Follows each throw: where the dove flew while the pretzel rose, and whether the pretzel missed.</summary>
    private sealed class ThrowWatch : Component
    {
        public const int Dots = 6;

        public required Level021Pretzels bag;
        public required Level021Dove dove;

        private readonly List<Vector2> path = [];
        private int fedBefore;

        /// <summary>Holds while a pretzel is in the air.</summary>
        public bool isThrown { get; private set; }

        /// <summary>Holds from the end of a throw that fed nothing until the next pretzel comes out.</summary>
        public bool missed { get; private set; }

        public Vector2 end { get; private set; }

        /// <summary>Where the pretzel should have met the dove: on its path, above the bag.</summary>
        public Vector2 meeting { get; private set; }

        /// <summary>What the last miss got wrong.</summary>
        public Fault faults { get; private set; }

        /// <summary>Seconds since the last throw ended.</summary>
        public float sinceThrow { get; private set; }

        private float sinceCrossing = float.PositiveInfinity;
        private float side;

        private float lastCharge;
        private bool isRising = true;

        /// <summary>Where the bar will stand so many seconds from now: it eases up over a second and down over one.</summary>
        public float ChargeIn(float ahead)
        {
            const float Full = Level021Pretzels.FullCharge;
            var now = Math.Clamp(bag.charge.Scale.Y / Full, 0, 1);

            // How far through its leg the bar is (the default ease slows it towards each end), then as many legs on.
            var leg = (isRising ? 1 - MathF.Sqrt(1 - now) : 2 - MathF.Sqrt(now)) + ahead;
            var through = leg % 2;
            return through < 1 ? Full * (1 - ((1 - through) * (1 - through))) : Full * (2 - through) * (2 - through);
        }

        /// <summary>Holds when the last throw came before the dove or after it.</summary>
        public bool IsOffTime => (faults & (Fault.Early | Fault.Late)) != 0;

        /// <summary>Evenly along the dove's flight, from where it was at the throw to where it was at the end.</summary>
        public Vector2 Dot(int i) => path.Count == 0 ? end : path[i * (path.Count - 1) / (Dots - 1)];

        protected override void Update()
        {
            var charge = bag.charge.Scale.Y;
            // Told by which way it moved, not by how low it stands: the last frames of a fall crawl below any such mark,
            // and taking them for a rise put the bar's beat a little off, which turned a good pretzel grey for a moment.
            isRising = charge != lastCharge ? charge > lastCharge : isRising;
            lastCharge = charge;
            var body = dove.flyingBody.Node;
            var nowSide = MathF.Sign(body.Point.X - bag.pretzel.Node.Point.X);
            sinceCrossing = nowSide != side ? 0 : sinceCrossing + World.FrameTime;
            sinceThrow += World.FrameTime;
            side = nowSide;
            var isOut = bag.pretzel.Alpha > 0;
            if (isOut && !bag.Collider.Enabled && !isThrown)
            {
                (isThrown, fedBefore, missed) = (true, dove.count, false);
                path.Clear();
            }

            if (isThrown && isOut)
            {
                path.Add(body.Point);
                end = bag.pretzel.Node.Point;
                meeting = end with { Y = body.Point.Y };
                faults = Judge();
            }
            else if (isThrown)
            {
                (isThrown, missed, sinceThrow) = (false, dove.count == fedBefore, 0);
            }
            else if (isOut)
            {
                missed = false;
            }
        }

        /// <summary>
        /// What keeps the pretzel where it is from the dove where it is: more than half a unit off in height, or in
        /// time, the dove still coming (it reaches the bag sooner than it passed it) or already gone.
        /// </summary>
        private Fault Judge()
        {
            const float Off = 0.5f;
            var body = dove.flyingBody.Node;
            var faults = (end.Y - body.Point.Y) switch
            {
                > Off => Fault.High,
                < -Off => Fault.Low,
                _ => Fault.None,
            };
            if (MathF.Abs(body.Point.X - end.X) > Off)
            {
                faults |= sinceCrossing < UntilCrossing() ? Fault.Late : Fault.Early;
            }

            return faults;
        }

        /// <summary>How long the dove takes from where it is to above the bag, turning at the end of its leg if need be.</summary>
        private float UntilCrossing()
        {
            const float Range = Level021Dove.Range;
            var body = dove.flyingBody.Node;
            var heading = -body.Scale.X;
            var x = body.LocalPoint.X;
            var column = (end.X - dove.Node.Point.X) / dove.Node.Scale.X;
            var way = (column - x) * heading >= 0
                ? MathF.Abs(column - x)
                : (Range - (heading * x)) + (Range - (heading * column));
            return way * Level021Dove.LegTime / (2 * Range);
        }
    }
}
