namespace Orvanta.Game.Locations;

/// <summary>A boathouse at dawn, and the tin fish that has swallowed its key and dreams of a fly.</summary>
public sealed class Location059 : Location
{
    private const float Plenty = 1600;

    private static readonly Vector2 Knob = new(0, 0.35f);

    private Level059Handle reel = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("pole"),
        Tap("bucket"),
        TakeCoin(),
        Drag("magnet", to: "hookTip"),
        Turn(reel, 1420, Knob),
        WaitUntil(() => reel.isPulled, "the fish bites"),
        Turn(reel, -Plenty, Knob, until: () => reel.IsLifted),
        Drag("bug", to: "fish"),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        reel = Add("handle", Reel(), touchable: false);
        var pole = Add("pole", new Level059Pole { star = Star("pole", Vector2.Zero), hook = SpriteOf("hook") });
        var magnet = new Level059Magnet
        {
            star = Star("magnet"),
            pole = pole,
            handle = reel,
            entity = Item("magnet", ["hookTip"], touchable: false),
        };
        var bucket = Add("bucket", new Level059Bucket
        {
            star = Star("bucket"),
            coin = HiddenCoin(),
            magnet = Add("magnet", magnet),
        });

        // A finger drawn to pull the magnet out of the standing bucket tips the bucket over, as a tap does. Tipped,
        // the bucket fades into the empty one that lies where it fell.
        Add("bucket", new DragTaps { tap = bucket });
        Add("tippedBucket", new Cue { when = () => bucket.Sprite.Alpha < 1 });
        var bait = Add("bug", new Level059Bug
        {
            star = Star("bug"),
            fish = SpriteOf("fish"),
            fin1 = SpriteOf("fin1"),
            fin2 = SpriteOf("fin2"),
            key = Key(new Level059Key()),
            handle = reel,
            entity = Item("bug", ["fish"]),
        });
        Add("magnetWish", new Cue { when = () => magnet.Enabled });

        // Until the rod is on its rest there is no line to hang anything on: the float stays packed on the rod. A
        // drag on the rod, towards its likeness on the rest or anywhere, sets it up as a tap does; a magnet let go
        // anywhere stirs the likeness, rocks the rod where it lies and shows for a moment that the rod wants a tap.
        var (rest, hookTip) = (Find("restOutline"), Find("hookTip"));
        Add("stowedFloat", new Cue { when = () => !pole.IsPlaced });
        Add("pole", new DragTaps { tap = pole });
        var refused = 0;
        magnet.entity.onEndDrag.AddAction(() =>
        {
            if (!pole.IsPlaced)
            {
                // The rod lying in the water rocks, as a thing not yet set up, and its place on the rest stirs.
                pole.Node.ShakeRotation(Motions.Beat, 4);
                rest.Jolt(0.25f);
                refused++;

                // Let go by the hook's place, the magnet is sent back with a sound of its own.
                if (magnet.Node.DistanceTo(hookTip) >= magnet.entity.minDistanceToUse)
                {
                    AudioManager.Instance.PlaySound(Sound.Tap);
                }
            }
        });
        var tapCue = Cue.OnEach(() => refused, 1.5f);
        var showing = tapCue.when;
        tapCue.when = () => showing() && !pole.IsPlaced;
        Add("rodTap", tapCue);
        Add("bug", new Nudge { sign = Find("fish"), when = () => !reel.IsLifted });
        Add("flyWish", new Cue { when = () => reel.IsLifted && bait.Node.Active });
        // The reel is tied still until the magnet hangs on the line; then its arrow shows the way to wind, and a
        // faint magnet at the fish's mouth, with a dotted way down to it, shows how deep the line has to go.
        Add("reelTied", new Cue { when = () => magnet.Enabled });
        Add("depthGuide", new Cue { when = () => !magnet.Enabled && !reel.isPulled });
        Add("windCue", new Cue { when = () => reel.isActive && !reel.isPulled });
        Add("backCue", new Cue { when = () => reel.isActive && reel.isPulled });
    }

    private Level059Handle Reel() => new()
    {
        star = Star("handle"),
        hook = Find("hook"),
        magnet = Find("magnet"),
        fish = Find("fish"),
        wave1 = SpriteOf("wave1"),
        wave2 = SpriteOf("wave2"),
        wave3 = SpriteOf("wave3"),
        wave4 = SpriteOf("wave4"),
    };
}
