namespace Orvanta.Game.Locations;

/// <summary>The sun wheel. Each ray strikes out five gems, and wants the sixth in its socket.</summary>
public sealed class Location039 : Location
{
    private const int Rays = 6;

    /// <summary>Where the struck-out gems lie on a ray that points up.</summary>
    private static readonly Vector2[] MarkPlaces =
        [new(-0.17f, 0.85f), new(0.17f, 0.85f), new(-0.35f, 1.17f), new(0, 1.22f), new(0.35f, 1.17f)];

    private Level039Gem[] gems = [];

    public override IEnumerable<Step> Walkthrough() =>
    [
        TakeCoin(),
        Tap("device"),
        .. gems.Select(gem => Drag(gem, to: gem.correct)),
        Tap("device"),
    ];

    protected override void Wire()
    {
        var sockets = Numbered("socket", Rays);
        gems = AddAll("gem", Rays, (name, index) =>
        {
            Item(name, sockets);
            return new Level039Gem
            {
                star = Star(name),
                correct = Find(sockets[index]),
                gem = Picture($"set{index + 1}"),
                big = SpriteOf(name).Picture!,
            };
        });
        Array.ForEach(gems, gem => gem.gems = gems);

        // While the wheel shows its hint, each place still to be struck out waits as a dashed ring.
        var flashes = Rays * MarkPlaces.Length;
        var places = Enumerable.Range(0, flashes).Select(flash => Stamp("toCome", Find("door"), PlaceOf(flash))).ToArray();
        var marks = Enumerable.Range(0, flashes).Select(Mark).ToArray();
        var device = Add("device", new Level039GemController
        {
            star = Star("device"),
            controller = Controller,
            coin = HiddenCoin(),
            gems = gems,
            rays = SpritesOf("ray", Rays),
            ready = Find("ready"),
            marks = marks,
        });
        Add("asleep", Cue.Until(() => !device.Collider.Enabled));
        foreach (var (place, mark) in places.Zip(marks))
        {
            place.Add(new Cue { when = () => !device.Collider.Enabled && !gems.All(gem => gem.IsCorrect) && mark.Alpha < 0.5f });
        }
    }

    private Vector2 PlaceOf(int flash) => MarkPlaces[flash / Rays].Rotated(Find($"ray{(flash % Rays) + 1}").Rotation);

    private Sprite Mark(int flash)
    {
        var mark = Stamp($"not{Level039GemController.ColorOfFlash(flash, Rays) + 1}", Find("door"), PlaceOf(flash)).Sprite;
        mark.Alpha = 0;
        return mark;
    }
}
