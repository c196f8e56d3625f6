/*
 * Ties two potions to a mouse, a cake and an elephant, and shows hints as the potions are used.
 * Wire builds the mouse first, then the elephant that refers to it, then the potions that refer to
 * both, and last the door. The hints hang on each potion's onUse: growing goes through ShowWishes,
 * which looks at what was grown, while shrinking just fades the waking sign.
 */
namespace Orvanta.Game.Locations;

/// <summary>The parlour, where the mouse is too small for its cake and the elephant too big for the room.</summary>
public sealed class Location023 : Location
{
    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("mouseDoor"),
        Drag("growing", to: "mouse"),
        Look("wish"),
        Drag("growing", to: "cake"),
        Look("waking"),
        Drag("shrinking", to: "elephant"),
        Drag("shrinking", to: "elephant"),
    ];

    protected override void Wire()
    {
        var (growing, shrinking) = (Item("growing", []), Item("shrinking", []));
        var mouse = Add("mouse", new Level023Mouse
        {
            star = Star("mouse"),
            starCake = Star("cakeStand"),
            mouse1 = SpriteOf("mouse1"),
            mouse2 = SpriteOf("mouse2"),
            mouse3 = SpriteOf("mouse3"),
            dreamCake = SpriteOf("dreamCake"),
            cake = Find("cake"),
            controler = Controller,
        });
        var elephant = Add("elephant", new Level023Elephant
        {
            star = Star("leg"),
            IDLEStar = Star("elephant"),
            leg = SpriteOf("leg"),
            idle = SpriteOf("elephant"),
            elephant = SpriteOf("tinyElephant"),
            mouse = mouse,
            potion = shrinking,
        });
        (mouse.potion1, mouse.potion2) = (Potion(growing), Potion(shrinking));
        (mouse.potion1.another, mouse.potion2.another) = (mouse.potion2, mouse.potion1);

        // The handler reads usedObj when the potion is used, not now, and counts on it being set
        // by then.
        growing.onUse.AddAction(() => ShowWishes(growing.usedObj!));
        shrinking.onUse.AddAction(() => SpriteOf("waking").FadeOut());
        Add("mouseDoor", new Level023Door
        {
            star = Star("mouseDoor"),
            mouse = mouse,
            potion1 = growing,
            potion2 = shrinking,
        });

        // Takes the cake and its star from the mouse, so it can only be called once the mouse and
        // elephant are built. The bottle itself decides the kind: only the growing one gets
        // isGrowing.
        Level023Potion Potion(Entity bottle) => Add(bottle.Node, new Level023Potion
        {
            star = Star(bottle.Node),
            starCake = mouse.starCake,
            isGrowing = bottle == growing,
            mouse = mouse,
            cake = mouse.cake,
            elephant = elephant,
        });
    }

    /// <summary>The big mouse wishes for a big cake, whose smell wakes the elephant, who wishes to be small.</summary>
    private void ShowWishes(Node grown)
    {
        // Growing anything but the mouse hides the wish: the mouse fades it to 1, the cake to 0
        // and also swaps the snore for the waking sign.
        SpriteOf("wish").Fade(grown == Find("mouse") ? 1 : 0, Motions.Beat);
        if (grown == Find("cake"))
        {
            SpriteOf("snore").CrossFade(SpriteOf("waking"));
        }
    }
}
