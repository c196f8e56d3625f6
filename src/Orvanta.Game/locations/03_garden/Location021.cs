namespace Orvanta.Game.Locations;

/// <summary>The windmill. The gauge above the bag shows, at full size, how high a pretzel will fly.</summary>
public sealed class Location021 : Location
{
    private Level021Dove dove = null!;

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
        Add("shutBag", new Nudge { sign = Find("doveCue"), when = () => dove.Collider.Enabled });
        Func<bool> aiming = () => bag.pretzel.Alpha > 0.5f && bag.Collider.Enabled && !dove.isComplete;
        Add("throwCue", new Cue { when = aiming });

        // The pretzel is flicked up, not tapped: a tap jolts the sign that shows the flick.
        Add("bag", new Nudge { sign = Find("throwCue"), when = aiming, tapsOnly = true });
        Add("aim", new Cue { when = aiming, at = () => bag.pretzel.Node.Point with { Y = bag.ThrowHeight } });

        // The ring on the dove's path right above the bag, where a pretzel must meet it; it glows while a pretzel let
        // go now would meet the dove there, so that a throw shows when as well as where.
        Func<bool> isOut = () => bag.pretzel.Alpha > 0.5f && !dove.isComplete;
        Func<Vector2> meeting = () => bag.pretzel.Node.Point with { Y = dove.flyingBody.Node.Point.Y };
        var flight = Node.Add(new ThrowWatch { bag = bag, dove = dove });
        const float Told = 1.5f;
        Func<bool> told = () => flight.missed && flight.sinceThrow < Told;

        // It stays while a miss is told, so that the signs of what went wrong point at it.
        Add("ring", new Cue { when = () => isOut() || told(), at = meeting });
        Add("ringLit", new Cue { when = () => aiming() && IsOnTarget(), at = meeting });

        // A tap on the bag while a pretzel is in the air is in vain: the ring it flies to jolts.
        Add("shutBag", new Nudge { sign = Find("ring"), when = () => isOut() && !bag.Collider.Enabled });

        Add("hurry", new Cue { when = () => dove.count == Level021Dove.Appetite - 1 });
        AddAll("wanted", Level021Dove.Appetite, (_, index) => new Cue { when = () => dove.count <= index });

        // Until the first pretzel is out, a hand on the bag shows that it is tapped, not dragged.
        var wasOut = false;
        Func<bool> beforeFirst = () => dove.IsFlying && !(wasOut |= bag.pretzel.Alpha > 0);
        Add("bagCue", new Cue { when = beforeFirst });
        Add("bag", new Nudge { sign = Find("bagCue"), when = beforeFirst, dragsOnly = true });

        // A miss leaves crumbs where the pretzel ended, dots where the dove flew while it was in the air, and signs
        // of what was wrong: past the ring or short of it, before the dove came or after it had gone.
        var shown = 40 * World.FrameTime;
        Add("missPuff", Cue.After(() => flight.missed, shown, at: () => flight.end));
        AddAll("flew", ThrowWatch.Dots, (_, i) => Cue.After(() => flight.missed, shown, at: () => flight.Dot(i)));
        const float Beside = 0.6f;
        foreach (var (name, fault, offset) in new[]
        {
            ("tooHigh", Fault.High, new Vector2(0, Beside)),
            ("tooLow", Fault.Low, new Vector2(0, -Beside)),
            ("tooEarly", Fault.Early, new Vector2(Beside, 0)),
            ("tooLate", Fault.Late, new Vector2(Beside, 0)),
        })
        {
            Add(name, new Cue { when = () => told() && flight.faults.HasFlag(fault), at = () => flight.meeting + offset });
        }
    }

    private IEnumerable<Wait> Throw(Hand hand) => hand.Grab(dove.pretzels)
        .Concat(hand.MoveTo(() => dove.pretzels.Node.Point + Vector2.UnitY, 0.2f))
        .Append(Wait.Until(IsOnTarget))
        .Concat(hand.LetGo());

    /// <summary>Whether a pretzel thrown now would meet the dove.</summary>
    private bool IsOnTarget()
    {
        var bag = dove.pretzels;
        return Vector2.Distance(Landing().at, bag.pretzel.Node.Point with { Y = bag.ThrowHeight }) < 0.85f;
    }

    /// <summary>Where the dove will be when a pretzel thrown now ends its flight, and which way it will fly then.</summary>
    private (Vector2 at, float heading) Landing()
    {
        const float Lead = 2 * Level021Dove.Range * Level021Pretzels.ThrowTime / Level021Dove.LegTime;
        const float Range = Level021Dove.Range;
        var body = dove.flyingBody.Node;
        var heading = -body.Scale.X;
        var x = body.LocalPoint.X + (heading * Lead);
        if (MathF.Abs(x) > Range)
        {
            (x, heading) = ((2 * MathF.Sign(x) * Range) - x, -heading);
        }

        return (dove.Node.ToWorld(body.LocalPoint with { X = x }), heading);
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
        private bool isThrown;
        private int fedBefore;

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

        /// <summary>Evenly along the dove's flight, from where it was at the throw to where it was at the end.</summary>
        public Vector2 Dot(int i) => path.Count == 0 ? end : path[i * (path.Count - 1) / (Dots - 1)];

        protected override void Update()
        {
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
