namespace Orvanta.Game.Locations;

/// <summary>The officers' mess, where a parrot guards the key for as long as it is awake.</summary>
public sealed class Location085 : Location
{
    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("note"),
        .. Numbered("dish", Level085Cover.Objects).Select(dish => DragBy(dish, new Vector2(0, -1.2f))),
        Drag("cloth", to: "drape"),
        Tap("clock") with { Beat = 1.5f },
        Swipe("drape", Direction.Down),
        Tap("cageDoor"),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var sleep = Node.Add(new Level085SleepEffect { z = SpritesOf("snore", 3) });
        var key = Key(new Level085Key
        {
            door = Find("door"),
            parrotDoor = Add("cageDoor", new Level085ParrotDoor { star = Star("cageDoor", at: new Vector2(0.86f, 0)) }),
            sleepEffect = sleep,
        });
        Add("keyGuard", new Nudge { sign = Find("cage"), until = () => key.IsActive });
        var drape = Add("drape", new Level085ParrotCover(), touchable: false);
        var cloth = Item("cloth", ["drape"], touchable: false);
        (cloth.spriteOnDrag, cloth.spriteOnReset) = (Picture("liftedCloth"), Picture("spreadCloth"));
        var cover = new Level085Cover { star = Star("cloth"), cover = drape, key = key, entity = cloth };
        drape.cover = Add("cloth", cover);
        var dishes = AddAll("dish", Level085Cover.Objects, (name, _) =>
            new Level085Object { star = Star(name), cover = cover });

        // The hamper shows each dish it has taken, once the dish has gone from the table; a dish let go on the table
        // springs back, and the hamper shows where it belongs.
        var (lettings, letGo) = (0, dishes[0]);
        foreach (var (i, dish) in dishes.Index())
        {
            Add($"packed{i + 1}", new Cue { when = () => !dish.Enabled && dish.Node.Opacity == 0 });
            dish.onEndDrag.AddAction(() => (letGo, lettings) = (dish, lettings + 1));
        }

        Add("hamperCue", Cue.OnEach(() => lettings, 1.5f, when: () => letGo.Enabled));

        // While anything stands on the cloth, a tug on the cloth rocks the supper, as things that hold it down.
        Add("tableTop", new Nudge { sign = Find("supper"), heldFast = true });
        Add("clockCue", new Cue { when = () => drape.IsCovered && !key.IsActive });
        Add("drapeSettle", Cue.After(() => drape.Sprite.Alpha > 0, 0.6f));

        // The drape comes off only with a pull down; pushed any other way, it shows so for a moment.
        var pushes = 0;
        foreach (var wrongWay in (EngineEvent[])[drape.onLeftSlide, drape.onRightSlide, drape.onTopSlide])
        {
            wrongWay.AddAction(() => pushes++);
        }

        Add("drapeCue", Cue.OnEach(() => pushes, 1.5f, when: () => drape.IsCovered));
        // The note's faint hour hand stands where the clock's does, whatever was tapped before; its solid one is
        // where the next tap over the covered cage will leave it. It has no minute hand, which would stand at twelve
        // whatever the hour, and make the two hands read as a time to set.
        Find("noteHour").LocalRotation = Find("arrowSmall").LocalRotation;
        Add("clock", new Level085Clock
        {
            star = Star("clock"),
            note = Find("note"),
            noteHour = Find("noteHour"),
            arrowBig = Find("arrowBig"),
            arrowSmall = Find("arrowSmall"),
            cover = drape,
            key = key,
            sleepEffect = sleep,
            eyelid = SpriteOf("eyelid"),
        });
    }
}
