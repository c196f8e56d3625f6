namespace Orvanta.Game.Locations;

/// <summary>The galley. The code is what the three provisions weigh, in the order of the sign over the door.</summary>
public sealed class Location089 : Location
{
    /// <summary>The load of one pound, and so the degrees the beam leans for it: one mark of the dial.</summary>
    private const int Pound = 8;

    /// <summary>The marks on each side of the upright one.</summary>
    private const int Marks = 5;

    /// <summary>The provisions in the order of the code, in pounds.</summary>
    private static readonly (string Name, int Pounds)[] Provisions = [("cheese", 5), ("fish", 3), ("pineapple", 6)];

    private static readonly int[] Weights = [1, 2, 4];

    private Level089Door door = null!;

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
            Stamp("mark", Find("gauge")).LocalRotation = pounds * Pound;
        }

        Add("balanced", new Cue { when = () => libra.Left != 0 && libra.Left == libra.Right });

        var code = string.Concat(Provisions.Select(item => item.Pounds));
        door = new Level089Door { validValue = code, libra = libra, Enabled = false };
        CodeLock(door, "door", touchable: false);
        var barrels = Add("barrels", new Level089Barrels { star = Star("barrels"), door = door });
        Add("barrels", new SwipeLean { way = Vector2.UnitX, when = () => barrels.Enabled });

        Level089Weight Load(string name, int pounds, bool isWeight) => Add(name, new Level089Weight
        {
            star = Star(name),
            libra = libra,
            entity = Item(name, [isWeight ? "cup2" : "cup1"]),
            weight = pounds * Pound,
            isWeight = isWeight,
        });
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
