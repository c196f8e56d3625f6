namespace Orvanta.Game.Locations;

/// <summary>A sweet shop whose bear trades the key for a full box, glazed with honey.</summary>
public sealed class Location074 : Location
{
    private const int Shapes = 6;
    private const int Drops = 4;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("table"),
        .. Enumerable.Range(1, Shapes).Select(n => Drag($"sweet{n}", to: $"slot{n}") with { Beat = 0.1f }),
        .. Enumerable.Range(1, Drops).Select(n => Drag($"drop{n}", to: $"dropSlot{n}") with { Beat = 0.1f }),
        Look("recipe"),
        Drag("rod", to: "tea"),
        Drag("rod", to: "rodSlot"),
        Drag("honey", to: "cover"),
        Drag("key", to: "lock"),
    ];

    protected override void Wire()
    {
        Add("table", new Level074Table { star = Star("table"), board = CloseUp("board") });
        var box = Add("board", new Level074SweetController
        {
            honey = Item("honey", ["cover", "rodSlot", .. Numbered("slot", Shapes)], touchable: false),
            honeyStar = Star("honey"),
            cover = SpriteOf("cover"),
            key = Key(new Level074Key { @lock = Find("lock") }, target: "lock"),
            wrong = [.. Numbered("wrong", 2).Select(name => Item(name, []))],
        });

        // Once the bear has his box, the one on the table is drawn full and glazed too. It is drawn clear, as it
        // stands at the start; the cue fades it in.
        SpriteOf("fullTray").Alpha = 1;
        Add("fullTray", new Cue { when = () => !box.Enabled });
        AddAll("sweet", Shapes, (name, index) =>
        {
            Item(name, [$"slot{index + 1}"]);
            return new Level074SimpleSweet { controller = box, star = Star(name) };
        });
        var drops = AddAll("drop", Drops, (name, _) =>
        {
            Item(name, Numbered("dropSlot", Drops));
            return new Level074SweetGroup { controller = box, star = Star(name) };
        });
        Array.ForEach(drops, drop => drop.group = drops);
        Item("rod", ["tea"]);
        Add("rod", new Level074RodSweet
        {
            controller = box,
            star = Star("rod"),
            teaStar = Star("tea"),
            sweet = Find("rodSlot"),
            rod = Picture("bentRod"),
        });
    }
}
