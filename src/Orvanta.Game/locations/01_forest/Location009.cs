/*
 * Wires a chain of unlocks over two screens and plays through its solution. The acorns share one
 * inventory strip, the strip holds the stick, the stick is meant for the boar, and the boar shares
 * the spring controller with the scroller. Each of these is built before the component that refers
 * to it. The boar's walk is scripted here and ends by calling Complete on the boar.
 */
namespace Orvanta.Game.Locations;

/// <summary>Two screens: a thirsty door, and upstream the boar that blocks its spring and dreams of acorns.</summary>
public sealed class Location009 : Location
{
    private const int Acorns = 3;

    private Level009Item[] acorns = [];
    private Level009WaterController spring = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        // Only acorns in the left half of the space are tapped here. Their positions are read as
        // the loop advances, so before the swipe.
        foreach (var acorn in acorns.Where(acorn => acorn.Node.Point.X < Space.Width / 2))
        {
            yield return Tap(acorn);
        }

        yield return Swipe("scroller", Direction.Left, length: 2);
        yield return Look("wish");
        // This filter runs only when the steps reach it, after the swipe, so it picks the acorns
        // still enabled by then.
        foreach (var acorn in acorns.Where(acorn => acorn.Enabled))
        {
            yield return Tap(acorn);
        }

        yield return Drag("stick", to: "boar");
        yield return WaitUntil(() => spring.isCompleted, "the spring runs") with { Beat = 1 };
        yield return Swipe("scroller", Direction.Right, length: 2);
    }

    protected override void Wire()
    {
        spring = Node.Add(new Level009WaterController
        {
            branch = Find("branch"),
            evilEye = Find("evilEye"),
            flowers = Add("flowers", new Level009Flowers { flowers = Picture("freshFlowers") }),
            water = Node.Add(new Level009Water { water1 = SpriteOf("water1"), water2 = SpriteOf("water2") }),
        });
        var boar = Add("boar", new Level009Boar
        {
            star = Star("boar"),
            controller = spring,
            anim = Add("boar", new Animator()),
        });
        boar.anim.Define(Level009Boar.MoveState, () => TrotOff(boar));
        var stick = Add("stick", new Level009AcornStick
        {
            star = Star("stick"),
            boarStar = boar.star,
            boar = boar,
            entity = Item("stick", ["boar"], touchable: false),
        });
        var strip = Add("strip", new Level009Inventory { stick = stick, cells = FindAll("cell", Acorns) });
        Add("groove", Cue.From(() => stick.Collider.Enabled));
        Add("wheel", new Turning { when = () => spring.isCompleted });
        acorns = AddAll("acorn", Acorns, (name, _) => new Level009Item
        {
            star = Star(name),
            scale = new(0.8f),
            inventory = strip,
        });
        Add(Background("scroller"), new Level009Scroller
        {
            scene = Find("scene"),
            waterController = spring,
            controller = Controller,
        });
    }

    /// <summary>The mill wheel, still until the stream runs and then turning with it for good.</summary>
    private sealed class Turning : Component
    {
        public required Func<bool> when;

        private bool isTurning;

        protected override void Update()
        {
            // The assignment latches the first true result: after it, the condition is not asked
            // again and no second loop starts. The wheel turns 360 degrees in 6 seconds, or 60 a
            // second.
            if (!isTurning && (isTurning = when()))
            {
                Node.RotateBy(-360, 6).Eased(Ease.Linear).Loop();
            }
        }
    }

    private IEnumerable<Wait> TrotOff(Level009Boar boar)
    {
        const int Strides = 10;
        // Ten strides of 0.16 seconds take 1.6, and the body makes its five jumps in the same 1.6,
        // so legs and body stop together.
        const float StrideTime = 0.16f;
        var (body, front, back) = (boar.Node, Find("legFront"), Find("legBack"));
        // The legs first part to -20 and 20 degrees, from which the strides below swing them to
        // the opposite angles.
        yield return Wait.All(
            Find("wish").FadeGroup(0, 0.3f),
            body.MoveLocalY(body.LocalPoint.Y + 0.2f, 0.3f),
            front.RotateLocal(-20, 0.3f),
            back.RotateLocal(20, 0.3f));
        boar.DoSound();
        yield return body.ScaleX(-body.Scale.X, 0.2f);
        yield return Wait.All(
            body.JumpLocal(body.LocalPosition + new Vector3(2.4f, 0, 0), 0.06f, Strides / 2, Strides * StrideTime),
            front.RotateLocal(20, StrideTime).Yoyo(Strides),
            back.RotateLocal(-20, StrideTime).Yoyo(Strides));
        boar.Complete();
    }
}
