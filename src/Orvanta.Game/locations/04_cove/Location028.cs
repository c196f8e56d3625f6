namespace Orvanta.Game.Locations;

/// <summary>A fisherman's hut on a jetty, whose bony doorkeeper wants a pearl.</summary>
public sealed class Location028 : Location
{
    private Level028Net net = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Look("wish");
        yield return Drag("netFloor", to: net);
        while (!net.isComplete)
        {
            yield return Tap(net) with { Beat = 0.6f };
            if (net.shell.IsWaiting)
            {
                yield return Drag("knife", to: net.shell);
            }
        }

        yield return Drag("pearl", to: "handDown");
    }

    protected override void Wire()
    {
        net = new Level028Net { star = Star("net"), boot = Find("boot"), bite = Find("bite") };
        Add("net", net, touchable: false);
        net.shell = Add("shell", new Level028Shell
        {
            star = Star("shellStar"),
            knifeStar = Star("knife"),
            opened = SpriteOf("opened"),
            knife = Item("knife", ["shell"]),
            net = net,
            pearl = Add("pearl", new Level028Pearl
            {
                star = Star("pearl"),
                palm = SpriteOf("palm"),
                handUp = Find("handUp"),
                handDown = Find("handDown"),
                controller = Controller,
                entity = Item("pearl", ["handDown", "wish"], touchable: false),
            }),
        });
        Add("netFloor", new Level028NetFloor
        {
            net = net,
            star = Star("netFloor"),
            entity = Item("netFloor", ["net", "openWater"]),
        });

        // The shell's star marks only a shut shell that the knife can open, never an empty one.
        Add("shellStar", new Cue { when = () => net.shell.IsWaiting });

        // While the cast net lies still and nothing is landed, it says to wait for the next bite.
        var bite = Find("bite");
        Add("calm", new Cue
        {
            when = () => net.Sprite.Alpha > 0.5f && !bite.Active && !net.isComplete && !net.shell.IsWaiting,
        });
    }
}
