namespace Orvanta.Game.Locations;

/// <summary>Two screens: the gnome's overgrown burrow, and the mill that lacks a fan to blow it clear.</summary>
public sealed class Location063 : Location
{
    private const int Cells = 6;
    private const float CartTravel = 2;

    /// <summary>How near the brambles a thing must be let go for them to shrug it off.</summary>
    private const float BrambleReach = 1.2f;

    private const float RecipeStays = 6;

    /// <summary>How long a sign that answers a touch in vain stays, long enough to be seen after the touch.</summary>
    private const float SignStays = 1.5f;

    /// <summary>How near its end the cart, let go, rolls the rest of the way by itself.</summary>
    private const float CartSnap = 1.2f;

    /// <summary>How far the cart must be pushed before what lies under it shows past it.</summary>
    private const float CartPeeks = 0.3f;

    private Level063Inventory strip = null!;
    private Node thorns = null!;
    private Node signpost = null!;
    private bool isNailOut;

    /// <summary>Everything carried from the strip but the hatchet, which alone splits the stapled plank.</summary>
    private readonly List<Entity> notHatchet = [];

    /// <summary>Every item of the strip.</summary>
    private readonly List<Entity> parts = [];

    /// <summary>How many times the nailed wheel has sent back something that is not the hammer.</summary>
    private readonly List<Func<int>> pegRefusals = [];

    /// <summary>True while the uncovered plank is still stapled down.</summary>
    private Func<bool> isStapled = null!;

    /// <summary>How many times the axle has sent back something that is not yet the fan.</summary>
    private readonly List<Func<int>> hubRefusals = [];

    /// <summary>How many times the axle has sent back a part that still lacks the wheel to turn on.</summary>
    private readonly List<Func<int>> wheelRefusals = [];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("gnome"),
        Swipe("scroller", Direction.Left, length: 2),
        Tap("tree") with { Beat = 1.5f },
        DragBy("cart", new(CartTravel, 0)) with { Beat = 0.8f },
        Drag("hatchet", to: "plank"),
        Tap("plank"),
        Tap("hammer"),
        Drag("hammer", to: "peg"),
        Tap("wheel") with { Beat = 1.4f },
        Drag("fan", to: "mount"),
        Tap("rope"),
        Drag("rope", to: "ropeEnd"),
        Swipe("rope", Direction.Down) with { Beat = 1 },
        Swipe("scroller", Direction.Right, length: 2),
    ];

    protected override void Wire()
    {
        strip = Add("strip", new Level063Inventory
        {
            cells = FindAll("cell", Cells),
            left = -2.4f,
            more = Find("more"),
            moreItem = Find("moreItem"),
        });
        Add("more", new StripTab { strip = strip });
        var obstacles = Node.Add(new Level063Obstacles
        {
            thistle1 = SpriteOf("thistle1"),
            thistle2 = SpriteOf("thistle2"),
            thorns = SpriteOf("thorns"),
        });
        Add("wind", new Cue { when = () => obstacles.IsComplete });
        var brambles = SpriteOf("thorns");
        Add("doorWind", new Cue { when = () => obstacles.IsComplete && brambles.Alpha > 0.5f });
        thorns = Find("thorns");
        signpost = Find("signpost");
        var scene = Find("scene");
        Add("goOn", Cue.Until(() => scene.Point.X < -Space.Width / 2));
        WireParts();
        WireFan(obstacles);
        WireStapledPlank();
        var hint = SpriteOf("hint");
        var scroller = Add(Background("scroller"), new Level063Scroller
        {
            scene = Find("scene"),
            controller = Controller,
            inventory = strip,
            obstacles = obstacles,
            tree = Add("tree", new Level063Tree { star = Star("tree"), hint = hint }),
        });

        // The tree's picture is there to be read: once shown, it stays a while after the tree's own fades, or until
        // the next touch anywhere puts it away, so that it never hangs over the mill.
        Add("recipeStay", new Cue { when = RecipeStaysUntilTouched(() => hint.Alpha > 0.9f) });
        WrongToolsAtWheel();
        Add("tree", new PassSwipes { to = scroller });
    }

    private Func<bool> RecipeStaysUntilTouched(Func<bool> isShowing)
    {
        var (left, wasPressed) = (0f, true);
        return () =>
        {
            var showing = isShowing();
            var pressed = World.Input.IsPressed;
            left = showing ? RecipeStays : pressed && !wasPressed ? 0 : left - World.FrameTime;
            wasPressed = pressed;
            return left > 0;
        };
    }

    /// <summary>
    /// Anything but the hammer let go on the nailed wheel rocks it on its nail as a touch does, and the hammer sign
    /// above it lights up a while.
    /// </summary>
    private void WrongToolsAtWheel()
    {
        var wheel = Find("wheel");
        foreach (var item in parts.Where(item => item != strip.hamer.entity && item != strip.wheel.entity))
        {
            pegRefusals.Add(item.RefusedBy(wheel, wheel, () => !isNailOut, BrambleReach, heldFast: true));
        }
    }

    private void WireParts()
    {
        var hatchet = Part("hatchet", new Level063Hatchet { inventory = strip, star = Star("hatchet") });
        strip.nails = Part("nails", new Level063Nails { inventory = strip, star = Star("nails") });
        strip.wheel = Part("wheel", new Level063Wheel { inventory = strip, star = Star("wheel") });
        RefusedAtHub(strip.wheel.entity);
        var hammer = new Level063Hamer { inventory = strip, star = Star("hammer"), wheel = strip.wheel };
        strip.hamer = Part("hammer", hammer, "peg");
        WirePin(hammer);
        strip.woodPlank = Part("plank", new Level063WoodPlank
        {
            inventory = strip,
            star = Star("plank"),
            hatchet = hatchet.entity,
            broken = Picture("blades"),
        });
        Add("gnome", new Level63Gnome { star = Star("gnome"), hatchet = hatchet, nails = strip.nails });
        Add("gifts", new Cue { when = () => !hatchet.IsAdded });
        var cart = Add("cart", new Level063Cart
        {
            star = Star("cart"),
            hamer = hammer,
            woodPlank = strip.woodPlank,
            dragAxis = DragAxis.X,
            dragTo = Find("cart").LocalPoint.X + CartTravel,
            limit = CartSnap,
            isDisableOnComplete = true,
        });
        WireCart(cart, hammer);

        // The sails alone, or the nails or the hammer, have no wheel to go up on: the hub sends them back too.
        // The tools lack both, and light both.
        wheelRefusals.Add(strip.woodPlank.entity.RefusedBy(Find("mount"), Find("wheelGhost"), reach: BrambleReach));
        foreach (var part in new[] { strip.nails.entity, hammer.entity })
        {
            var refused = part.RefusedBy(Find("mount"), Find("wheelGhost"), reach: BrambleReach);
            hubRefusals.Add(refused);
            wheelRefusals.Add(refused);
        }
    }

    /// <summary>
    /// A cart pushed only part way looks it: its arrow stays until it is all the way aside, and what lies under it
    /// peeks out dimly past it and, touched, jolts the cart. The hammer sign on the post points the same way. The plank,
    /// once uncovered, is stapled down: a touch rocks it until the hatchet has split it.
    /// </summary>
    private void WireCart(Level063Cart cart, Level063Hamer hammer)
    {
        var start = cart.Node.LocalPoint.X;
        Add("cartArrow", new Cue { when = () => !cart.isComplete });
        Add("underCart", new Cue { when = () => !cart.isComplete && cart.Node.LocalPoint.X > start + CartPeeks });
        Add("underCart", new Nudge { sign = cart.Node, until = () => cart.isComplete });
        Add("hammerSign", new Nudge { sign = cart.Node, when = () => !cart.isComplete });
        Add("hammerSign", new Nudge { sign = hammer.Node, when = () => cart.isComplete, until = () => isNailOut });
        var isSplit = false;
        isStapled = () => cart.isComplete && !(isSplit |= strip.woodPlank.Collider.Enabled);
    }

    /// <summary>
    /// Nothing but the hatchet frees the stapled plank: a touch, or anything else carried to it, rocks it, and then the
    /// hatchet's ghost shows on it a while, biting along its grain.
    /// </summary>
    private void WireStapledPlank()
    {
        var plank = strip.woodPlank;
        var touched = Add("plankHold", new Nudge
        {
            sign = plank.Node,
            heldFast = true,
            when = () => isStapled(),
            until = () => plank.Collider.Enabled,
        });
        List<Func<int>> refused =
            [.. notHatchet.Select(item => item.RefusedBy(plank.Node, plank.Node, isStapled, BrambleReach, heldFast: true))];
        Add("splitSign", Cue.OnEach(() => touched.Answered + Refusals.Total(refused), SignStays, when: isStapled));
    }

    /// <summary>
    /// The nail that holds the wheel to its post: a tap on the wheel only rocks it on the nail, and the hammer's first
    /// blow knocks the nail out onto the grass.
    /// </summary>
    private void WirePin(Level063Hamer hammer)
    {
        // The wheel rocks on its nail, and the hammer sign above it lights up a while.
        var peg = Add("peg", new Nudge { sign = Find("wheel"), heldFast = true });
        Add("signLit", Cue.OnEach(() => peg.Answered + Refusals.Total(pegRefusals), SignStays));
        Add("wheelRock", Cue.OnEach(() => peg.Answered + Refusals.Total(pegRefusals), SignStays));
        hammer.entity.onUse.AddAction(() => (isNailOut, peg.Collider.Enabled) = (true, false));
        Add("pin", new Cue { when = () => !isNailOut });
        Add("loosePin", Cue.After(() => isNailOut, seconds: 0.9f));
    }

    private void WireFan(Level063Obstacles obstacles)
    {
        var rope = Part("rope", new Level063Rope
        {
            inventory = strip,
            star = Star("rope"),
            rope = Picture("coil"),
            rope2 = Picture("pullCord"),
            slide = Add("rope", new Slide()),
            outline = Find("ropeEnd"),
        });
        rope.Collider.Enabled = true;

        // Hung from the wheel, the rope's handle gives a little after the finger that pulls it down.
        Add("rope", new SwipeLean { way = -Vector2.UnitY, when = () => rope.slide.Enabled });
        var fan = new Level063Construction
        {
            inventory = strip,
            star = Star("fan"),
            positionStar = Star("mount"),
            rope = rope,
            obstacles = obstacles,
            wheel = Picture("sails"),
        };
        strip.construction = rope.construction = Part("fan", fan, "mount");
        var mount = Find("mount");
        Add("ropeShadow", new Cue { when = () => fan.Node.Parent == mount && rope.Node.Parent != mount });

        // The rope has nothing to hang from until the fan is up: brought there first, it is sent back as the bare wheel is.
        RefusedAtHub(rope.entity, () => fan.Node.Parent != mount);
        Add("bladesLit", Cue.OnEach(() => Refusals.Total(hubRefusals), SignStays));
        Add("wheelLit", Cue.OnEach(() => Refusals.Total(wheelRefusals), SignStays));
        Add("wheelGhost", new Cue { when = () => fan.Node.Parent != mount });
    }

    /// <summary>
    /// The axle takes only the whole fan: the bare wheel, or the rope before the fan is up, brought to it shakes the
    /// ghost of the sails, whose blades then light up a while, the part still lacking.
    /// </summary>
    private void RefusedAtHub(Entity item, Func<bool>? when = null) =>
        hubRefusals.Add(item.RefusedBy(Find("mount"), Find("sailsGhost"), when, BrambleReach));

    /// <summary>
    /// The brambles shrug off whatever is brought to them by hand, and the signpost, whose picture shows the fan's wind
    /// blowing them away, jolts beside them: only that wind clears them.
    /// </summary>
    private void Bristle(Entity item)
    {
        item.RefusedBy(thorns, thorns, reach: BrambleReach);
        item.onEndDrag.AddAction(() =>
        {
            if (item.Node.DistanceTo(thorns) < BrambleReach)
            {
                signpost.Jolt();
            }
        });
    }

    /// <summary>Wires an item of the strip, inert until it is activated.</summary>
    private T Part<T>(string name, T item, params string[] targets)
        where T : Level063Item
    {
        var entity = Item(name, targets);
        Bristle(entity);
        parts.Add(entity);
        if (name != "hatchet")
        {
            notHatchet.Add(entity);
        }

        return Add(name, item, touchable: false);
    }
}
