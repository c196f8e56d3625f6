namespace Orvanta.Game.Locations;

/// <summary>A ruined court and the gate by the waterfall. A stele shows which gem belongs at which height.</summary>
public sealed class Location040 : Location
{
    private const int Slots = 4;
    private const int Cells = 10;

    /// <summary>Dots on a strip end's tab, one for each find out of sight there.</summary>
    private const int HiddenMarks = 3;

    /// <summary>How near a thing let go must be to the column, or to the gate, to be refused by it.</summary>
    private const float ColumnReach = 1.5f;

    /// <summary>Things let go on the column before it stands; its outline shines a moment after each.</summary>
    /// <summary>How often each item was offered to the column before it stood.</summary>
    private readonly List<Func<int>> earlyOffers = [];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("cube1"),
        Tap("cube2"),
        Drag("cube1", to: "column"),
        Drag("cube2", to: "column"),
        Tap("shrine"),
        Tap("shrine"),
        Tap("shrine"),
        Tap("knife"),
        Drag("knife", to: "gem2"),
        Tap(new Vector2(1.76f, 2.06f)) with { Name = "close the view" },
        Swipe("scroller", Direction.Left),
        Tap("cube3"),
        Tap("cube4"),
        Swipe("scroller", Direction.Right),
        Drag("cube3", to: "column"),
        Drag("cube4", to: "column"),
        Look("stele"),
        Set(2),
        Drag("knife", to: "gem3"),
        Set(3),
        Swipe("scroller", Direction.Left),
        Drag("knife", to: "gem1"),
        Drag("knife", to: "gem4"),
        Tap("bucket"),
        Drag("bucket", to: "water"),
        Swipe("scroller", Direction.Right),
        Set(1),
        Set(4),
        Swipe("tree", Direction.Down),
        Drag("bucket", to: "gem1"),
        Tap("flower"),
        Drag("flower", to: "gem2"),
        Tap("butterfly"),
        Drag("butterfly", to: "gem3"),
        Swipe("scroller", Direction.Left),
    ];

    protected override void Wire()
    {
        var strip = Add("strip", new Level040Inventory
        {
            cells = FindAll("cell", Cells),
            more = Find("more"),
            moreItem = Find("moreItem"),
            moreMarks = FindAll("moreMark", HiddenMarks),
            moreRight = Find("moreRight"),
            moreRightItem = Find("moreRightItem"),
            moreRightMarks = FindAll("moreRightMark", HiddenMarks),
        });
        Add("more", new StripTab { strip = strip });
        Add("moreRight", new StripTab { strip = strip, forward = true });
        var scroller = Add(Background("scroller"), new Level040Scroller
        {
            scene = Find("scene"),
            door = Find("door"),
            controller = Controller,
            wayOn = Find("wayOn"),
            inventory = strip,
        });
        // The way on is followed by a swipe, not a touch: touched, it shows the swipe a moment.
        var wayOn = Add("wayOn", new Nudge { sign = scroller.wayOn, tapsOnly = true });
        Add("wayOn", new PassSwipes { to = scroller });
        Add("wayOnSwipe", Cue.OnEach(() => wayOn.Answered, seconds: 1.5f));
        // Each signpost, touched, shows the swipe it stands for a moment.
        foreach (var name in (string[])["post1", "post2"])
        {
            var post = Add(name, new Nudge { sign = Find(name), tapsOnly = true });
            Add(name, new PassSwipes { to = scroller });
            Add($"{name}Swipe", Cue.OnEach(() => post.Answered, seconds: 1.5f));
        }

        // The creatures and the lotus are only the court's own: touched, they stir and chirp a moment, without the
        // sound of a thing to use.
        foreach (var name in (string[])["monkey", "lotus", "dragon", "parrot"])
        {
            var stir = Add(name, new Nudge { sign = Find(name), tapsOnly = true, silent = true });
            Add(name, new PassSwipes { to = scroller });
            Add($"{name}Chirp", Cue.OnEach(() => stir.Answered, seconds: 2f));
        }

        var column = Add("column", new Level040Column { star = Star("column"), scroller = scroller });
        var table = Add(CloseUp("table"), new Level040StoneTable());
        var vine2 = Find("vine2");
        var tableSeen = false;
        Add("shrineAjar", new Cue { when = () => vine2.Opacity < 0.1f && !(tableSeen |= table.Node.Active) });
        var shrine = Add("shrine", new Level040Door
        {
            star = Star("shrine"),
            green1 = Find("vine1"),
            green2 = Find("vine2"),
            table = Find("table"),
        });

        // Each strand torn off is seen lying coiled in the grass below for good, so that a glance tells it came away.
        Add("vine1Fallen", Cue.From(() => shrine.green1.Opacity < 0.5f));
        Add("vine2Fallen", Cue.From(() => shrine.green2.Opacity < 0.5f));

        // The vines are torn off with a tap each: a drag only rocks the one that is next, as a thing held fast.
        Add("shrine", new Nudge { sign = shrine.green1, when = () => shrine.green1.Opacity > 0.9f, dragsOnly = true, heldFast = true });
        Add("shrine", new Nudge
        {
            sign = shrine.green2,
            when = () => shrine.green1.Opacity < 0.9f && shrine.green2.Opacity > 0.9f,
            dragsOnly = true,
            heldFast = true,
        });
        foreach (var name in Numbered("cube", Slots))
        {
            var star = Star(name);
            var cube = new Level040StoneCube { inventory = strip, isEnabled = true, star = star, column = column };
            Collectable(name, cube, "column", "columnTop");
            Add(name, new PassSwipes { to = scroller, when = () => cube.entity.IsFreeze });

            // Loose in the grass, a stone lies in a glow as the knife does: a thing to take.
            Add($"{name}Loose", new Cue { when = () => cube.isEnabled });
        }

        Add("columnCall", Cue.OnEach(() => Refusals.Total(earlyOffers), seconds: 1.5f));

        Level040Gem[] gems = [.. Numbered("gem", Slots).Select(name => Gem(name, strip, column, scroller))];
        column.gems = [.. gems.Select(gem => gem.entity)];

        // A gem let go on a cube not its own, or on the gate, which opens only to lit gems, is a touch in vain: the
        // stele that shows the order, or the gate, jolts.
        var stele = Find("stele");
        var atGate = new List<Func<int>>();
        foreach (var (gem, row) in column.gems.Zip(FindAll("steleRow", Slots)))
        {
            var misplaced = RefusedAtColumn(gem, column, stele, refused: () => gem.objects.All(slot => gem.Node.DistanceTo(slot) >= gem.minDistanceToUse));
            atGate.Add(gem.RefusedBy(scroller.door, scroller.door, when: () => scroller.IsAtGate, reach: ColumnReach));

            // The gem's own row on the stele shines a moment after it is let go on a cube not its own.
            Add(row, Cue.OnEach(misplaced, seconds: 1.5f));
        }

        // The gate thinks a moment of the column alight: that, not a gem laid on it, is what opens it.
        Add("doorCall", Cue.OnEach(() => Refusals.Total(atGate), seconds: 1.5f));
        WireTools(strip, column, gems, scroller);

    }

    private Step Set(int slot) => Drag($"gem{slot}", to: Star($"cube{slot}"));

    private Level040Gem Gem(string name, Level040Inventory strip, Level040Column column, Level040Scroller scroller)
    {
        // A gem still stuck fast is not taken by a tap: its knife sign jolts. A swipe begun on either is the
        // scene's, as the signpost says, until the gem is dug out and can be dragged.
        var digSign = Find($"{name}Sign");
        var inView = InTable(digSign);
        var nudge = Add(digSign, new Nudge { sign = digSign, tapsOnly = !inView });

        // The jolt is soon over: the bubble stays swollen a moment longer, so that the touch is seen answered.
        Add($"{name}Call", Cue.OnEach(() => nudge.Answered, seconds: 1.5f));
        if (!inView)
        {
            Add(digSign, new PassSwipes { to = scroller });
        }

        var gem = Collectable(
            name,
            new Level040Gem
            {
                inventory = strip,
                star = Star(name),
                gem = Picture($"{name}Set"),
                gemActive = Picture($"{name}Lit"),
                digSign = digSign,
                lamp = Find($"lamp{name[^1]}"),
                column = column,
            });
        Add(name, new PassSwipes { to = scroller, when = () => !InTable(gem.Node) && (gem.entity.IsFreeze || !gem.entity.Enabled) });
        return gem;
    }

    private Node? table;

    private bool InTable(Node node)
    {
        table ??= Find("table");
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (up == table)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The gems are, from the lowest: a drop, a flower, a butterfly and a sun.</summary>
    private void WireTools(Level040Inventory strip, Level040Column column, Level040Gem[] gems, Level040Scroller scroller)
    {
        var bucket = new Level040Bucket
        {
            inventory = strip,
            star = Star("bucket"),
            bucket = Picture("fullBucket"),
            waterBucket = Picture("pouringBucket"),
            gem = gems[0],
            tie = Find("bucketTie"),
        };
        Add("bucketTie", new Nudge { sign = Find("bucketSign"), tapsOnly = true });
        Add("bucketTie", new PassSwipes { to = scroller });
        var tie = Find("bucketTie");
        // The blade is seen in the cord a while as the bucket comes in sight, before the cord parts, so that a glance
        // after the swipe still finds what cuts it; it goes once the bucket is taken.
        var cut = Cue.After(() => bucket.IsCut, seconds: 4f);
        var cutting = cut.when;
        cut.when = () => cutting() & bucket.entity.IsFreeze;
        Add("tieCut", cut);
        Add("tieEnds", new Cue { when = () => tie.Opacity < 0.95f });

        // Once its cord is cut, the bucket lies in a glow until it is taken: a tap takes it.
        Add("bucketFree", new Cue { when = () => tie.Opacity < 0.95f && bucket.isEnabled && bucket.entity.IsFreeze });
        var knife = new Level040Knife
        {
            inventory = strip,
            isEnabled = true,
            star = Star("knife"),
            knife = Picture("blade"),
            bucket = bucket,
        };
        var flower = new Level040Flower { inventory = strip, star = Star("flower"), gem = gems[1] };
        var butterfly = new Level040Butterfly { inventory = strip, star = Star("butterfly"), gem = gems[2] };
        var tree = new Level040Tree
        {
            star = Star("tree"),
            dark = SpriteOf("dark"),
            gem = gems[3],
            pull = SpriteOf("pull"),
        };

        Collectable("knife", knife, Numbered("gem", Slots));

        // Until it is taken, the knife's hilt glints from between the shutters, behind the vines.
        Add("knifeGlimpse", new Cue { when = () => InTable(knife.Node) });
        KnifeBroken(knife.Node, gems);

        // Once its knife and its gem are taken, the cupboard stands open and bare for good: its star, which blinks on,
        // promises nothing more there.
        Add("shrineSpent", Cue.From(() => !InTable(knife.Node) && !InTable(gems[1].Node)));
        column.bucket = Collectable("bucket", bucket, "water", "waterfall");
        Add("bucket", new PassSwipes { to = scroller, when = () => bucket.entity.IsFreeze });

        // Poured on the column before its four gems are set, the bucket is refused: the column with its empty
        // sockets jolts, and each socket rings gold a moment longer: all four gems go in first.
        var pouredTooSoon = RefusedAtColumn(bucket.entity, column, column.Node, refused: () => !bucket.entity.objects.Contains(gems[0].Node));
        Add("socketsCall", Cue.OnEach(pouredTooSoon, seconds: 1.5f));
        column.flower = Collectable("flower", flower);
        Waiting("flowerBud", flower, [gems[0], gems[3]], scroller, [bucket.entity, knife.entity]);
        column.butterfly = Collectable("butterfly", butterfly);
        Waiting("cocoon", butterfly, [gems[0], gems[1], gems[3]], scroller, [bucket.entity, knife.entity]);
        column.tree = Add("tree", tree, touchable: false);
    }

    /// <summary>
    /// An item let go on the column is refused while the column is still an outline, which then jolts and shines a
    /// moment, and afterwards while <paramref name="refused"/> holds, when <paramref name="sign"/> jolts. Returns how
    /// often it has been refused since the column stood.
    /// </summary>
    private Func<int> RefusedAtColumn(Entity item, Level040Column column, Node sign, Func<bool> refused)
    {
        var top = Find("columnTop");
        bool Built() => column.gems[0].objects.Count > 0;
        earlyOffers.Add(item.RefusedBy(top, Find("columnGhost"), when: () => !Built(), reach: ColumnReach));
        return item.RefusedBy(top, sign, when: () => Built() && refused(), reach: ColumnReach);
    }

    /// <summary>
    /// What shows where a late comer will appear, a bud for the flower, a cocoon for the butterfly, until it does;
    /// touched before then, or offered one of <paramref name="offered"/> (the pail, the knife), it rocks and thinks of the column with the
    /// gems it waits for, which are the only ones that can be lit before it comes: each is dim there until it is
    /// lit on the column, and then alight in the thought too.
    /// </summary>
    private void Waiting(string name, Level040Offering offering, Level040Gem[] waitsFor, SwipeArea swipes, Entity[] offered)
    {
        bool Waits() => offering.Node.IsPresent() && offering.Node.Sprite.Alpha < 0.5f;
        var sign = Find(name);
        Add(name, new Cue { when = Waits });
        var nudge = Add(name, new Nudge { sign = sign, heldFast = true, until = () => !Waits(), tapsOnly = true });
        Add(name, new PassSwipes { to = swipes });
        // Let go on it, rather than on a place that takes the thing (the knife's gem above the cocoon, say).
        List<Func<int>> refused =
        [
            .. offered.Select(item => item.RefusedBy(
                sign,
                sign,
                when: () => Waits() && item.objects.All(target => item.Node.DistanceTo(target) >= item.minDistanceToUse),
                heldFast: true)),
        ];

        // Each touch too soon shows, a moment longer than the rocking, the lit gems it waits for.
        Add($"{name}Later", Cue.OnEach(() => nudge.Answered + Refusals.Total(refused), seconds: 1.5f));
        foreach (var gem in waitsFor)
        {
            Add($"{name}Lit{gem.Node.Name[^1]}", new Cue { when = () => gem.lamp.Sprite.Alpha > 0.5f, fade = 0 });
        }
    }

    /// <summary>
    /// The knife breaks on its last gem: its hilt and its snapped tip lie a moment in that gem's hollow, so that it is
    /// seen broken where it was last used, and then are gone, as nothing is left there to take.
    /// </summary>
    private void KnifeBroken(Node knife, Level040Gem[] gems)
    {
        var dug = new bool[gems.Length];
        var last = -1;
        for (var index = 0; index < gems.Length; index++)
        {
            var own = index;
            Add($"gem{index + 1}Broken", Cue.After(
                () =>
                {
                    // Each of these watches every gem, as the one inside the closed table view is not updated.
                    for (var i = 0; i < gems.Length; i++)
                    {
                        if (!dug[i] && !gems[i].digSign.Active)
                        {
                            (dug[i], last) = (true, i);
                        }
                    }

                    return last == own && !knife.IsPresent();
                },
                seconds: 1.5f));
        }
    }

    private T Collectable<T>(string name, T item, params string[] targets)
        where T : Level040Item
    {
        Item(name, targets);
        return Add(name, item, touchable: item.isEnabled);
    }
}
