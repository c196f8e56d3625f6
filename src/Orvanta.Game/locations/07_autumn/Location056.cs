namespace Orvanta.Game.Locations;

/// <summary>The cider mill, where pipes lead from each contraption to the next.</summary>
public sealed class Location056 : Location
{
    private const int Switches = Level056Glass.Holders;
    private const int Bars = 3;

    /// <summary>The crank's red handle, on its rim above the hub.</summary>
    private static readonly Vector2 Handle = new(0, 0.3f);

    private Level056Wheel wheel = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("chain2"),
        Tap("chain1"),
        Swipe("box", Direction.Right),
        Tap("button"),
        Turn("wheel", 360 * (Bars + 1), from: Handle, until: () => !wheel.Enabled),
        .. wheel.buttons.Select(button => Tap(button) with { Beat = 0.2f }),
        .. Numbered("switch", Switches).SelectMany(name => Enumerable.Repeat(Tap(name) with { Beat = 0.3f }, 2)),
        Tap("glass"),
        Drag("boxKey", to: "keyPad"),
        TakeCoin(),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var box = Add("box", Box(), touchable: false);
        AddAll("chain", 2, (name, _) => new Level056Chain { star = Star(name), box = box });
        var boxKey = Key(new Level056BoxKey { box = box }, "boxKey", target: "keyPad");
        CarriedToLock("boxKey", "padGlow", toward: -Vector2.UnitX * 0.2f);
        CarriedToLock("key", "keyholeGlow", toward: new Vector2(0.45f, 0.1f));
        // The silver key, fallen from behind the glass, lies in a glow on the floor until it is taken up.
        Add("keyRest", new Cue { when = () => boxKey.Node.Active && boxKey.Node.LocalPoint.Y <= Level056Glass.Floor + 0.01f });
        var glass = Add("glass", new Level056Glass { star = Star("glass"), key = boxKey, box = box }, touchable: false);

        // The glass, touched while bolts still hold it, rattles, and the bolts that hold it glow for a moment.
        var latched = Add("latched", new Nudge { sign = Find("glass"), until = () => glass.Collider.Enabled });
        foreach (var glow in Numbered("clampGlow", Switches))
        {
            Add(glow, Cue.OnEach(() => latched.Answered, 1.2f));
        }

        AddAll("switch", Switches, (_, index) => Switch(index + 1, glass), touchable: false);

        // The cover takes the presses that would reach the crank, and jolts the button that lifts it.
        // The cover, touched, lights the pipe up from the button below, and the button, for long enough to be seen.
        var covered = Add("wheelPatch", new Nudge { sign = Find("button") });
        Add("coverGlow", Cue.OnEach(() => covered.Answered, 1.5f));
        wheel = Add("wheel", new Level056Wheel
        {
            // The star rides on the crank's handle, where the finger takes it, not on the hub as a mark of a job done.
            star = Star("wheel", at: Handle),
            button = Add("button", new Level056Button
            {
                star = Star("button"),
                active = Picture("buttonOut"),
                nonactive = Picture("buttonHeld"),
                wheelPatch = Find("wheelPatch"),
                isActive = true,
            }),
            metalicHolders = FindAll("bar", Bars),
            buttons = AddAll("small", Switches, SmallButton, touchable: false),
        });
        Add("unpowered", new Cue { when = () => wheel.Enabled });

        // Each bar wound away fills a hollow on the crank's rim; the dark lamps, touched, jolt the count of turns.
        var bars = wheel.metalicHolders;
        AddAll("turn", Bars, (_, index) => new Cue { when = () => bars[index].Scale.X <= 0 });
        Add("unpowered", new Nudge { sign = Find("tally"), when = () => wheel.Enabled, until = () => !wheel.Enabled });
        var cover = Find("wheelPatch");
        Add("turnArrow", new Cue { when = () => wheel.Enabled && !cover.Active });
        Add("chains", new Cue { when = () => box.closed.Active });
    }

    /// <summary>
    /// A key is carried to its lock, not tapped: tapped, it leans out towards the lock and stays there a moment and a
    /// half while the lock glows, long enough for a look after the tap to catch both.
    /// </summary>
    private void CarriedToLock(string key, string glow, Vector2 toward)
    {
        var tapped = Add(key, new Nudge { sign = Find(key), way = toward, held = 1.5f, tapsOnly = true }, touchable: false);
        Add(glow, Cue.OnEach(() => tapped.Answered, 2.2f));
    }

    private Level056Box Box() => new()
    {
        closed = Find("closed"),
        opened = SpriteOf("opened"),
        doorKey = Key(new Level056DoorKey()),
        keyPad = Find("keyPad"),
        coin = HiddenCoin(),
        sides = FindAll("side", 4),
    };

    private Level056SmallButton SmallButton(string name, int index) =>
        new()
        {
            star = Star(name),
            switchPatch = Find($"switch{index + 1}"),
            lid = Find($"lid{index + 1}"),
            active = Picture("buttonIn"),
        };

    private Level056Switch Switch(int number, Level056Glass glass)
    {
        var (lid, lever, bolt) = (Find($"lid{number}"), Find($"lever{number}"), $"clamp{number}");
        lid.Collider.Enabled = true;
        lever.Sprite.FlipY = true;

        // A bolt is drawn back by its switch, not turned: touched, it jolts the panel over the switch, or the switch.
        var housing = Find($"switch{number}");

        // Until its lever is thrown, the switch sits dim; once the lid is off, an arrow shows the lever's way up.
        Add($"dim{number}", new Cue { when = () => Find(bolt).Active });
        Add($"flip{number}", new Cue { when = () => lever.Collider.Enabled, fade = 0 });
        Add(bolt, new Nudge { sign = Find($"panel{number}"), when = () => !housing.Active });
        Add(bolt, new Nudge { sign = housing, when = () => housing.Active });

        // Its small button, once pressed, keeps its star: touched again, it lights this switch a moment, where its
        // work goes on.
        var pressed = Add($"done{number}", new Nudge { sign = housing, when = () => housing.Active });
        Add($"switchGlow{number}", Cue.OnEach(() => pressed.Answered, 1.2f));
        var thrown = new Level056Switch
        {
            patchStar = Star(lid),
            switchStar = Star(lever),
            patch = lid.Sprite,
            switcher = lever.Sprite,
            glassHolder = Find(bolt),
            glass = glass,
        };

        // A finger that pulls the lever up along its arrow throws it as the pull begins, as a tap on it would.
        Add(lever.Name, new DragTaps { tap = thrown, when = () => lever.Collider.Enabled });
        return thrown;
    }
}
