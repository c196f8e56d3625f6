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

        // Half a second ahead of the dove, the outline of where it will be when a pretzel thrown now comes down:
        // a throw meets the dove when this outline lies on the gauge's and the bar stands in the gold band.
        foreach (var (name, heading) in new[] { ("leadLeft", -1f), ("leadRight", 1f) })
        {
            Add(name, new Cue { when = () => aiming() && Landing().heading == heading, at = () => Landing().at });
        }
        Add("hurry", new Cue { when = () => dove.count == Level021Dove.Appetite - 1 });
        AddAll("wanted", Level021Dove.Appetite, (_, index) => new Cue { when = () => dove.count <= index });

        // Until the first pretzel is out, a hand on the bag shows that it is tapped, not dragged.
        var wasOut = false;
        Func<bool> beforeFirst = () => dove.IsFlying && !(wasOut |= bag.pretzel.Alpha > 0);
        Add("bagCue", new Cue { when = beforeFirst });
        Add("bag", new Nudge { sign = Find("bagCue"), when = beforeFirst, dragsOnly = true });

        // A miss leaves crumbs where the pretzel ended, and dots where the dove flew while it was in the air.
        var flight = Node.Add(new ThrowWatch { bag = bag, dove = dove });
        var shown = 40 * World.FrameTime;
        Add("missPuff", Cue.After(() => flight.missed, shown, at: () => flight.end));
        AddAll("flew", ThrowWatch.Dots, (_, i) => Cue.After(() => flight.missed, shown, at: () => flight.Dot(i)));

        // And the outline of the dove where it was as the pretzel came down: short of the crumbs, or past them.
        foreach (var (name, heading) in new[] { ("missedLeft", -1f), ("missedRight", 1f) })
        {
            var cue = Cue.After(() => flight.missed && flight.heading == heading, shown, at: () => flight.Dot(ThrowWatch.Dots - 1));
            Add(name, cue);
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

        /// <summary>The way the dove flew as the pretzel came down.</summary>
        public float heading { get; private set; }

        /// <summary>Evenly along the dove's flight, from where it was at the throw to where it was at the end.</summary>
        public Vector2 Dot(int i) => path.Count == 0 ? end : path[i * (path.Count - 1) / (Dots - 1)];

        protected override void Update()
        {
            var isOut = bag.pretzel.Alpha > 0;
            if (isOut && !bag.Collider.Enabled && !isThrown)
            {
                (isThrown, fedBefore, missed) = (true, dove.count, false);
                path.Clear();
            }

            if (isThrown && isOut)
            {
                path.Add(dove.flyingBody.Node.Point);
                heading = -dove.flyingBody.Node.Scale.X;
                end = bag.pretzel.Node.Point;
            }
            else if (isThrown)
            {
                (isThrown, missed) = (false, dove.count == fedBefore);
            }
            else if (isOut)
            {
                missed = false;
            }
        }
    }
}
