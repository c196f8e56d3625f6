/*
 * Runs a puzzle in which cupcakes are tasted in a fixed order, then a finale that lights one flame
 * for each taste and completes the room. Order drives the walkthrough, the pictures on the steps
 * and the flames, all matched by position. Wire must run before Walkthrough is called, because the
 * list of steps is built at once and looks up the cakes through the controller.
 */
using static Orvanta.Game.Levels.Level081CakeType;

namespace Orvanta.Game.Locations;

/// <summary>A birthday cake as big as a house, whose candles light when the cupcakes are tasted in order.</summary>
public sealed class Location081 : Location
{
    private const string FinaleState = "Level081Finale";

    /// <summary>
    /// Kiwi comes twice, so seven steps use six kinds of cake.
    /// </summary>
    private static readonly Level081CakeType[] Order = [Kiwi, Strawberry, Blueberry, Orange, Cherry, Kiwi, Raspberry];

    private Level081CupcakeController party = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("sign1"),
        Look("sign2"),
        .. Taste(..4),
        Swipe("sign1", Direction.Right) with { Beat = 0.8f },
        Swipe("sign2", Direction.Left) with { Beat = 1.2f },
        .. Taste(4..),
        WaitUntil(() => !party.Enabled, "the candles are lit"),
    ];

    protected override void Wire()
    {
        party = Node.Add(new Level081CupcakeController
        {
            controller = Controller,
            sign1 = Sign("sign1"),
            sign2 = Sign("sign2"),
            correct = Order,
        });
        // The index is cast to the type and later used to find the cake again, so the enum's
        // values must run from zero without gaps.
        party.cakes = AddAll("cake", Enum.GetValues<Level081CakeType>().Length, (name, index) =>
            new Level081Cupcake { star = Star(name), controller = party, type = (Level081CakeType)index });
        Node.Add(new Animator { Enabled = false, DefaultState = FinaleState }).Define(FinaleState, Celebrate);
        foreach (var (step, type) in SpritesOf("step", Order.Length).Zip(Order))
        {
            step.Picture = Picture($"fruit{type}");
        }
    }

    /// <summary>
    /// The range splits Order around the two swipes: ..4 gives Kiwi to Orange, and 4.. gives
    /// Cherry, Kiwi and Raspberry.
    /// </summary>
    private IEnumerable<Step> Taste(Range steps) => Order[steps].Select(type => Tap(party.cakes[(int)type]));

    private Level081Sign Sign(string name) =>
        Add(name, new Level081Sign { star = Star(name), first = Find($"{name}Front"), second = Find($"{name}Back") });

    private IEnumerable<Wait> Celebrate()
    {
        foreach (var (flame, type) in SpritesOf("flame", Order.Length).Zip(Order))
        {
            var cake = party.cakes[(int)type].Node;
            // The jump is not yielded, so it plays alongside the flame's fade, and only the fade
            // holds back the next pair.
            cake.JumpLocal(cake.LocalPosition, 0.3f, 1, Motions.Beat);
            yield return flame.FadeIn(0.2f);
        }

        yield return SpriteOf("fireworks").FadeIn();
        party.Complete();
    }
}
