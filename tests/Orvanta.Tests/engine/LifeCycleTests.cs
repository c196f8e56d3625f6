/*
 * Pins down when the engine calls a component, what outlives its owner, how failures are handled
 * and how a change of parent treats the pose. Components and callbacks write short entries to the
 * journal that the Stage base class provides. Expect compares the entries written since the
 * previous Expect, so the order of the statements between two of them is part of the test.
 */
namespace Orvanta.Tests;

public class LifeCycleTests : Stage
{
    [Fact]
    public void A_template_is_created_whole_then_enabled_then_started_in_tree_order()
    {
        var root = new Node(World, "a");
        var sleeping = root.AddChild("b");
        sleeping.Active = false;
        // Components are added in the order c, b, a, so a result in the order a, b, c can come
        // only from the tree.
        foreach (var node in new[] { root.AddChild("c"), sleeping, root })
        {
            node.Add(new Witness(Journal));
        }

        // Nothing runs while the template is outside the world's tree.
        Expect();
        World.Root.AddChild(root);
        // The sleeping b is created along with the others but not enabled.
        Expect("a created", "b created", "c created", "a enabled", "c enabled");
        World.Step();
        Expect("a start", "c start", "a physics", "c physics", "a update", "c update");

        // This turns off one component, not its node, so the children of a go on. Waking b enables
        // it at once, but its start waits for the next step.
        root.Get<Witness>().Enabled = false;
        sleeping.Active = true;
        Expect("b enabled");
        World.Step();
        Expect("b start", "b physics", "c physics", "b update", "c update");
    }

    [Theory]
    [InlineData("disable", "call", "tween", "routine")]
    [InlineData("deactivate", "call", "tween")]
    [InlineData("destroy")]
    public void What_goes_on_after(string fate, params string[] survivors)
    {
        // The witness gets a list of its own, so its life cycle entries don't mix with those under
        // test.
        var owner = World.Root.AddChild("owner").Add(new Witness([]));
        owner.Delay(0.1f, Note("call"));
        owner.Node.MoveX(1, 0.1f).Then(Note("tween"));
        owner.Run(After(0.1f, "routine"));
        // Hangs on another node and must finish whatever becomes of the owner.
        World.Root.AddChild("door").MoveX(1, 0.2f).Then(Note("other's tween"));

        owner.Enabled = fate != "disable";
        // Off and on again without a step between: even so short a break ends the routine, while
        // the delayed call and the tween go on.
        owner.Node.Active = fate != "deactivate";
        owner.Node.Active = true;
        if (fate == "destroy")
        {
            owner.Node.Destroy();
            // Destroying takes effect later; until the world steps, the owner still counts as
            // present.
            Assert.True(owner.IsPresent());
        }

        World.StepFor(1);
        Expect([.. survivors, "other's tween"]);
        Assert.Equal(fate != "destroy", owner.IsPresent());
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_game_goes_on_unless_the_world_is_strict()
    {
        var lenient = new World(World.Art, 1) { Strict = false };
        // A message is noted only if a stack trace came with it.
        lenient.Log.Written += (message, stack, _) => Journal.Add(stack.Length > 0 ? message : "no stack");
        lenient.Post(() => throw new InvalidOperationException("boom"));
        lenient.Post(Note("next"));
        lenient.Step();
        Expect("InvalidOperationException: boom", "next");

        // The stage's own world is strict, so the exception leaves Step.
        World.Post(() => throw new InvalidOperationException());
        Assert.Throws<InvalidOperationException>(World.Step);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_zero_scale_makes_no_NaN()
    {
        var parent = Square("parent", new(1, 1), z: -1);
        (parent.Rotation, parent.Scale) = (90, new Vector2(2));
        var child = Square("child", new(1, 3));
        child.SetParent(parent);

        // The child lies (0, 2) from the parent. Turned back by 90 degrees that is (2, 0), and
        // halved for the scale (1, 0). Depth is 0 - (-1) = 1, and rotation 0 - 90 wraps to 270.
        Assert.Equal(
            (new Vector3(1, 0, 1), 270f, new Vector2(0.5f)),
            (child.LocalPosition, child.LocalRotation, child.Scale));
        // A scale of zero can't be undone to find a local point, so the child keeps the one it
        // had.
        parent.Scale = Vector2.Zero;
        child.Point = new Vector2(5, 5);
        Assert.Equal(new Vector2(1, 0), child.LocalPoint);
        Assert.Null(World.Input.Hit(new Vector2(1, 1)));
    }

    /// <summary>
    /// An iterator, so its body doesn't run until the world advances the routine; the entry comes
    /// after the wait.
    /// </summary>
    private IEnumerable<Wait> After(float seconds, string entry)
    {
        yield return Wait.Seconds(seconds);
        Journal.Add(entry);
    }

    private sealed class Witness(List<string> journal) : Component
    {
        protected override void OnCreated() => journal.Add($"{Node} created");

        protected override void OnEnabled() => journal.Add($"{Node} enabled");

        protected override void Start() => journal.Add($"{Node} start");

        protected override void PhysicsStep() => journal.Add($"{Node} physics");

        protected override void Update() => journal.Add($"{Node} update");
    }
}
