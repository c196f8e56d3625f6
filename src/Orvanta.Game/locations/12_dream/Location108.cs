namespace Orvanta.Game.Locations;

/// <summary>A cocoon among dandelions. The star on its door shows the knot of each spider by its sign.</summary>
public sealed class Location108 : Location
{
    /// <summary>The knots of the rim are numbered clockwise from the top, and the hub comes after them.</summary>
    private const int Hub = 7;
    private const float Radius = 1.6f;

    /// <summary>The thread from a spider runs to the one that belongs this many knots further round.</summary>
    private const int Stride = 2;

    /// <summary>The knot that each spider starts on. Spider n belongs on knot n.</summary>
    private static readonly int[] Scramble = [3, 5, 6, 4, 0, 2, 1];

    private Level108SpiderController web = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("door");
        yield return Look("pattern");
        while (Array.Find(web.spiders, spider => !spider.IsCorrect) is { } stray)
        {
            yield return Drag(web.empty == Hub ? stray : web.spiders[web.empty], to: "marker");
        }
    }

    protected override void Wire()
    {
        // Just behind the depth at which the threads lay themselves.
        var board = CloseUp("board", z: -0.1f);
        var door = Add("door", new Level108Door
        {
            star = Star("door"),
            board = board,
            lines = Find("lines"),
            controller = Controller,
        });
        web = Add("background", new Level108SpiderController { door = door, star = Star("close"), empty = Hub });
        web.spiders = AddAll("spider", Hub, Spider);

        Level108Line[] threads = [.. web.spiders.Select(Thread)];
        foreach (var spider in web.spiders)
        {
            spider.lines = Array.FindAll(threads, thread => thread.a == spider || thread.b == spider);
            Stamp($"sign{spider.correct + 1}", door.lines, Knot(spider.correct));
            Stamp($"sign{spider.correct + 1}", Find("pattern"), Knot(spider.correct));
        }
    }

    private static Vector2 Knot(int number) => Radius * Geometry.Heading(90 - (360f * number / Hub));

    private Level108Spider Spider(string name, int home)
    {
        Item(name, ["marker"]).Node.LocalPoint = Knot(Scramble[home]);
        return new Level108Spider { star = Star(name), controller = web, correct = home, current = Scramble[home] };
    }

    private Level108Line Thread(Level108Spider from) =>
        Stamp("thread", Find("web")).Add(new Level108Line { a = from, b = web.spiders[(from.correct + Stride) % Hub] });
}
