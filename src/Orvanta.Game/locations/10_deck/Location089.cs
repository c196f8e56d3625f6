namespace Orvanta.Game.Locations;

/// <summary>The galley. The code is what the three provisions weigh, in the order of the sign over the door.</summary>
public sealed class Location089 : Location
{
    /// <summary>
    /// The load of one pound, and so the degrees the beam leans for it: one mark of the dial. Small enough that the
    /// heaviest provision on its own still leans the beam to a mark of its own, short of the steepest tilt.
    /// </summary>
    private const int Pound = 7;

    /// <summary>The numbered marks on each side of the upright one.</summary>
    private const int Marks = 6;

    /// <summary>How long the left cup stays red after it refuses a second provision, in seconds.</summary>
    private const float RefusalShown = 1.2f;

    /// <summary>The provisions in the order of the code, in pounds.</summary>
    private static readonly (string Name, int Pounds)[] Provisions = [("cheese", 5), ("fish", 3), ("pineapple", 6)];

    private static readonly int[] Weights = [1, 2, 4];

    private Level089Door door = null!;
    private float refusal;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Look("sign");
        var onScale = 0;
        foreach (var (name, pounds) in Provisions)
        {
            var home = Find(name).Point;
            yield return Drag(name, to: "cup1");
            foreach (var spare in WeightsIn(onScale & ~pounds))
            {
                yield return Drag(spare, to: spare.Get<Entity>().startPosition.XY);
            }

            foreach (var missing in WeightsIn(pounds & ~onScale))
            {
                yield return Drag(missing, to: "cup2");
            }

            onScale = pounds;
            yield return Look("needle");
            yield return Drag(name, to: home);
        }

        yield return Swipe("barrels", Direction.Right);
        yield return EnterCode(door);
    }

    protected override void Wire()
    {
        var libra = Node.Add(new Level089Libra { moving = Find("beam"), cup1 = Find("cup1"), cup2 = Find("cup2") });
        libra.weights =
        [
            .. Provisions.Select(item => Load(item.Name, item.Pounds, isWeight: false)),
            .. Weights.Select((pounds, i) => Load($"weight{i + 1}", pounds, isWeight: true)),
        ];
        foreach (var (i, pounds) in Weights.Index())
        {
            LabelOf($"pounds{i + 1}").Text = $"{pounds}";
        }

        foreach (var (i, item) in Provisions.Index())
        {
            SpriteOf($"icon{i + 1}").Picture = SpriteOf($"dial{i + 1}").Picture = Picture($"{item.Name}Shape");
            ChalkUp(libra, i + 1, item.Pounds);
        }

        foreach (var pounds in Enumerable.Range(-Marks, (2 * Marks) + 1))
        {
            var mark = Stamp("mark", Find("gauge"));
            mark.LocalRotation = pounds * Pound;

            // The upright mark is the lamp's; the others count the pounds the cups are apart, standing upright.
            mark.Child("markPounds").LocalRotation = -mark.LocalRotation;
            mark.Child("markDigit").Label.Text = pounds == 0 ? "" : $"{Math.Abs(pounds)}";
        }

        ShowTargets(libra);
        Add("balanced", new Cue { when = () => libra.Left != 0 && libra.Left == libra.Right });

        var code = string.Concat(Provisions.Select(item => item.Pounds));
        door = new Level089Door { validValue = code, libra = libra, Enabled = false };
        CodeLock(door, "door", touchable: false);
        var barrels = Add("barrels", new Level089Barrels { star = Star("barrels"), door = door });
        Add("barrels", new SwipeLean { way = Vector2.UnitX, when = () => barrels.Enabled });

        // A tap on the barrels gives them a little towards the way they roll, which a tap alone does not do.
        Add("barrels", new Nudge
        {
            sign = Find("barrels"),
            way = new Vector2(0.2f, 0),
            tapsOnly = true,
            until = () => !barrels.Enabled,
        });

        Level089Weight Load(string name, int pounds, bool isWeight)
        {
            var load = Add(name, new Level089Weight
            {
                star = Star(name),
                libra = libra,
                entity = Item(name, [isWeight ? "cup2" : "cup1"]),
                weight = pounds * Pound,
                isWeight = isWeight,
                onRefused = () => ShowTaken(libra),
            });
            return load;
        }
    }

    /// <summary>
    /// While a thing is held, its cup shows where it goes, wherever the beam has tipped it: a dashed rim, lit where
    /// a drop would land; the left cup shows red while it already holds a provision, as it does a moment after one
    /// is refused, and the provision in the way rocks.
    /// </summary>
    private void ShowTargets(Level089Libra libra)
    {
        Level089Weight? Held() => libra.weights.FirstOrDefault(load => load.entity.IsHeld);
        bool IsTaken() => Held() is { isWeight: false } && libra.Left != 0;
        foreach (var (i, isWeight) in new[] { false, true }.Index())
        {
            var cup = Find($"cup{i + 1}");
            Level089Weight? HeldFor() => Held() is { } load && load.isWeight == isWeight && !IsTaken() ? load : null;
            Add($"rim{i + 1}", new Cue { when = () => HeldFor() is not null });
            Add($"lit{i + 1}", new Cue { when = () => HeldFor() is { } load && load.Node.DistanceTo(cup) < load.entity.minDistanceToUse });
        }

        Add("taken1", new Cue { when = () => IsTaken() || (refusal = Math.Max(0, refusal - World.FrameTime)) > 0 });
    }

    private void ShowTaken(Level089Libra libra)
    {
        refusal = RefusalShown;
        var cup = Find("cup1");
        libra.weights.FirstOrDefault(load => !load.isWeight && load.Node.Parent == cup)?.Node.ShakeRotation(Motions.Beat, 8);
    }

    /// <summary>Once the scale has balanced with a provision, the board keeps what it weighs under its picture.</summary>
    private void ChalkUp(Level089Libra libra, int tag, int pounds)
    {
        var hasBalanced = false;
        bool IsWeighed() => hasBalanced |= libra.Left == pounds * Pound && libra.Right == libra.Left;
        LabelOf($"chalk{tag}").Text = $"{pounds}";
        Add($"found{tag}", new Cue { when = IsWeighed });
        Add($"unknown{tag}", new Cue { when = () => !IsWeighed() });
    }

    /// <summary>The weights are powers of two, so each is one bit of a load.</summary>
    private IEnumerable<Node> WeightsIn(int pounds) =>
        FindAll("weight", Weights.Length).Where((_, i) => (pounds & Weights[i]) != 0).Reverse();
}
