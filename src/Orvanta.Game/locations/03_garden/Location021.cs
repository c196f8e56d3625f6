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
        Add("hurry", new Cue { when = () => dove.count == Level021Dove.Appetite - 1 });
        Add("missPuff", MissCue(bag));
        AddAll("wanted", Level021Dove.Appetite, (_, index) => new Cue { when = () => dove.count <= index });
    }

    /// <summary>Crumbs that show for a moment where a thrown pretzel ended its flight without meeting the dove.</summary>
    private Cue MissCue(Level021Pretzels bag)
    {
        var (thrown, fedBefore, end) = (false, 0, Vector2.Zero);
        return Cue.After(
            () =>
            {
                var isOut = bag.pretzel.Alpha > 0;
                if (isOut)
                {
                    (thrown, fedBefore, end) = (true, dove.count, bag.pretzel.Node.Point);
                }

                return thrown && !isOut && dove.count == fedBefore;
            },
            seconds: 40 * World.FrameTime,
            at: () => end);
    }

    private IEnumerable<Wait> Throw(Hand hand) => hand.Grab(dove.pretzels)
        .Concat(hand.MoveTo(() => dove.pretzels.Node.Point + Vector2.UnitY, 0.2f))
        .Append(Wait.Until(IsOnTarget))
        .Concat(hand.LetGo());

    /// <summary>Whether a pretzel thrown now would meet the dove, which may turn on the left meanwhile.</summary>
    private bool IsOnTarget()
    {
        const float Lead = 2 * Level021Dove.Range * Level021Pretzels.ThrowTime / Level021Dove.LegTime;
        var (body, bag) = (dove.flyingBody.Node, dove.pretzels);
        var x = MathF.Abs(body.LocalPoint.X - (body.Scale.X * Lead) + Level021Dove.Range) - Level021Dove.Range;
        var meeting = dove.Node.ToWorld(body.LocalPoint with { X = x });
        return Vector2.Distance(meeting, bag.pretzel.Node.Point with { Y = bag.ThrowHeight }) < 0.85f;
    }
}
