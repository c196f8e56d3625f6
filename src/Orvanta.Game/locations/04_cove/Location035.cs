namespace Orvanta.Game.Locations;

/// <summary>A fort with a barred gate and a cannon. The gunner's drill hangs on the wall, in pictures.</summary>
public sealed class Location035 : Location
{
    private static readonly string[] Loading = ["powder", "ramrod", "ball"];

    /// <summary>The barrel is long, so both of its ends take a drop as well as the carriage.</summary>
    private static readonly string[] Gun = ["cannon", "leftEnd", "rightEnd"];

    private Level035Cannon cannon = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("drill2", 1.5f),
        Tilt(Direction.Right, until: () => cannon.isMoved),
        .. Loading.Select(tool => Drag(tool, to: "leftEnd")),
        Swipe(cannon, Direction.Right),
        Drag("knife", to: "rope"),
        Drag("fuse", to: "leftEnd"),
        Drag("lamp", to: "fuse"),
    ];

    /// <summary>Jolts the picture of the step that the cannon waits for, when something is tried out of turn.</summary>
    private void PointAtTheDrill()
    {
        // The drill numbers its steps from the tilt; the rope is cut, at step 6, in no state of the cannon's own.
        var step = cannon.state < Level035CannonState.ROTATED ? (int)cannon.state + 1
            : cannon.state == Level035CannonState.ROTATED && !Find("fuse").Active ? 6
            : (int)cannon.state + 2;
        Find($"step{step}").Jolt(0.25f);
    }

    protected override void Wire()
    {
        cannon = Add("cannon", new Level035Cannon
        {
            star = Star("cannon"),
            fire = SpriteOf("spark"),
            door = SpriteOf("door"),
            controller = Controller,
        });
        foreach (var (index, name) in Loading.Index())
        {
            SpriteOf($"drill{index + 1}").Picture = SpriteOf(name).Picture;
            Add(name, new Level035CannonTool
            {
                @required = Level035CannonState.PLACED + (byte)index,
                star = Star(name),
                cannon = cannon,
                entity = Item(name, Gun),
                onRefused = PointAtTheDrill,
            });
        }

        Add("fuse", new Level035CutRope { star = Star("fuse"), cannon = cannon, entity = Item("fuse", Gun), onRefused = PointAtTheDrill });
        Add("lamp", new Level035Lamp { star = Star("lamp"), cannon = cannon, entity = Item("lamp", Gun), onRefused = PointAtTheDrill });
        cannon.onLeftSlide.AddAction(PointAtTheDrill);
        cannon.onTopSlide.AddAction(PointAtTheDrill);
        cannon.onDownSlide.AddAction(PointAtTheDrill);
        cannon.onRightSlide.AddAction(() =>
        {
            if (cannon.state < Level035CannonState.CHARGED)
            {
                PointAtTheDrill();
            }
        });
        Add("knife", new Level035Knife
        {
            star = Star("knife"),
            ropeStar = Star("rope"),
            cutRopeStar = Star("fuse"),
            rope = Find("rope"),
            cutRope = Find("fuse"),
            entity = Item("knife", ["rope"]),
        });
    }
}
