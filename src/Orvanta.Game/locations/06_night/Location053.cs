/*
 * Makes a pair of glasses from two halves, then has two slider codes copied from a book onto a
 * panel. SunCode and MoonCode feed the panel's check, the drawn pages and the walkthrough alike.
 * Wire must fill panel.sliders before it draws the pages, because Stop takes each knob's place
 * from the real sliders.
 */
namespace Orvanta.Game.Locations;

/// <summary>The owl's library. Each page of its book shows a padlock, and the sliders as that one wants them.</summary>
public sealed class Location053 : Location
{
    private static readonly byte[] SunCode = [2, 1, 3, 1];
    /// <summary>
    /// Must be as long as SunCode, whose length sets the number of sliders.
    /// </summary>
    private static readonly byte[] MoonCode = [1, 3, 2, 0];

    private Level053Controller panel = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Drag("lens", to: "frame"),
        Drag("glasses", to: "owl"),
        .. CopyPage("page1", SunCode),
        .. CopyPage("page2", MoonCode),
    ];

    protected override void Wire()
    {
        var book = Add("book", new Level053Book { star = Star("book") }, touchable: false);
        book.book = Add(CloseUp("bigBook"), new Level053BigBook { book = book });
        panel = Node.Add(new Level053Controller
        {
            lock1 = Find("lock1"),
            lock2 = Find("lock2"),
            controller = Controller,
            book = book,
            correct1 = SunCode,
            correct2 = MoonCode,
        });
        book.sliders = panel.sliders = AddAll("slider", SunCode.Length, (name, _) => new Level053Slider
        {
            star = Star(name),
            controller = panel,
        }, touchable: false);
        DrawPage("page1", SunCode);
        DrawPage("page2", MoonCode);

        var glasses = Add("glasses", new Level053Glasses
        {
            star = Star("glasses"),
            owl = Add("owl", new Level053Owl { book = book }),
            entity = Item("glasses", ["owl"], touchable: false),
        });
        // Both items exist before either is linked, so each half can name the other; they share
        // one result, and it doesn't matter which is dragged.
        var (lens, frame) = (Item("lens", ["frame"]), Item("frame", ["lens"]));
        foreach (var (half, other) in new[] { (lens, frame), (frame, lens) })
        {
            (half.combineWithEntity, half.resultEntity) = (other, glasses.entity);
            Add(half.Node, new Level053Lens { star = Star(half.Node), glasses = glasses, entity = half });
        }
    }

    /// <summary>
    /// Keeps the slider's own X and takes Y from the table, so its present height doesn't matter:
    /// for MoonCode, slider 1 gets Stops[3]. The point is local; pages use it as it is, while
    /// CopyPage turns it into a world point through the panel.
    /// </summary>
    private Vector2 Stop(int slider, byte stop) => panel.sliders[slider].Node.LocalPoint with
    {
        Y = Level053Slider.Stops[stop],
    };

    private void DrawPage(string page, byte[] code)
    {
        foreach (var (slider, stop) in code.Index())
        {
            Stamp("knob", Find(page), Stop(slider, stop));
        }
    }

    private IEnumerable<Step> CopyPage(string page, byte[] code) =>
    [
        Tap("book"),
        Look(page, seconds: 1.5f),
        Tap(Find("close").Point),
        .. panel.sliders.Index()
            .Select(each => Drag(each.Item, to: Find("panel").ToWorld(Stop(each.Index, code[each.Index])))),
    ];
}
