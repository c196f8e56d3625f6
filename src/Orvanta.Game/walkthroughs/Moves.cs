namespace Orvanta.Game;

/// <summary>
/// The moves that a level writes its walkthrough in. A move on an object waits until that object can be touched.
/// </summary>
public abstract class Moves : Template
{
    public static Step Tap(Target target) => new($"tap {target}", hand => hand.Reach(target).Concat(hand.Click()));

    /// <summary>Hovers over the target, and taps at the right moment. The tap lands about 0.07 s later.</summary>
    public static Step Tap(Target target, Func<bool> when) =>
        new($"tap {target} in time", hand => hand.Reach(target).Append(Wait.Until(when)).Concat(hand.Click()));

    /// <summary>Drags an object until its origin lies on the destination's.</summary>
    public static Step Drag(Target target, Target to) => new($"drag {target} to {to}", hand => Carry(hand, target, to));

    /// <summary>Presses on an object, moves the finger by an offset and lets go.</summary>
    public static Step DragBy(Target target, Vector2 offset, float? seconds = null) =>
        new($"drag {target}", hand => hand.Grab(target).Concat(Shift(hand, offset, seconds)).Concat(hand.LetGo()));

    public static Step Swipe(Target target, Direction direction, float length = 1) =>
        DragBy(target, Geometry.Heading(90 * (int)direction) * length, 0.3f) with
        {
            Name = $"swipe {target} {direction}",
        };

    /// <summary>Presses on the first, takes the finger through the origins of the others, and lets go.</summary>
    public static Step Trace(Target first, params Target[] through) => new(
        $"trace from {first}",
        hand => hand.Grab(first)
            .Concat(through.SelectMany(next => hand.MoveTo(() => hand.Locate(next))))
            .Concat(hand.LetGo()));

    public static Step Hold(Target target, Func<bool> until) =>
        new($"hold {target}", hand => hand.Grab(target).Append(Wait.Until(until)).Concat(hand.LetGo()));

    /// <summary>Circles an object's origin with the finger pressed on it.</summary>
    /// <param name="target">What to turn.</param>
    /// <param name="degrees">How far, positive clockwise.</param>
    /// <param name="from">Where to press, as a world offset from its origin.</param>
    /// <param name="until">Ends the turn early.</param>
    public static Step Turn(Target target, float degrees, Vector2 from, Func<bool>? until = null) =>
        new($"turn {target}", hand => Circle(hand, target, degrees, from, until));

    /// <summary>Rubs to and fro over an object.</summary>
    public static Step Rub(Target target, Func<bool> until) =>
        new($"rub {target}", hand => hand.Grab(target).Concat(Scrub(hand, until)).Concat(hand.LetGo()));

    public static Step Shake() => new("shake", ShakePhone);

    public static Step Tilt(Direction direction, Func<bool> until) =>
        Steer(() => Geometry.Heading(90 * (int)direction), until) with { Name = $"tilt {direction}" };

    /// <summary>Works the tilt keys frame by frame. As on a keyboard, each axis is rounded to -1, 0 or 1.</summary>
    public static Step Steer(Func<Vector2> keys, Func<bool> until) => new("steer", hand => HoldKeys(hand, keys, until));

    /// <summary>Points at a clue for a moment, so that whoever watches sees where the answer comes from.</summary>
    public static Step Look(Target target, float seconds = 0.8f) =>
        new($"look at {target}", hand => hand.MoveTo(() => hand.Locate(target) + new Vector2(0.15f, -0.3f)))
        {
            Beat = seconds,
        };

    public static Step Pause(float seconds) => new("pause", _ => []) { Beat = seconds };

    public static Step WaitUntil(Func<bool> condition, string what) =>
        new($"wait until {what}", _ => [Wait.Until(condition)]) { Beat = 0.1f };

    /// <summary>Opens the keypad of a lock and types its code.</summary>
    public static Step EnterCode(Keyboard codeLock) =>
        new(
            $"enter the code of {codeLock.Node.Name}",
            hand => Tap(codeLock).Act(hand).Concat(Type(hand, codeLock.validValue)));

    /// <summary>Takes the hidden coin, unless it was taken on an earlier visit.</summary>
    public static Step TakeCoin(string name = "coin") =>
        new("take the coin", hand => Coin.IsUncollected ? Tap(name).Act(hand).Append(Wait.Until(CoinIsPaid)) : []);

    private static bool CoinIsPaid() => !Coin.IsUncollected && !UIManager.Instance.windowsBlackHover.Node.Active;

    private static IEnumerable<Wait> Carry(Hand hand, Target target, Target to)
    {
        foreach (var wait in hand.Grab(target))
        {
            yield return wait;
        }

        var grip = hand.Point - hand.Locate(target);
        foreach (var wait in hand.MoveTo(() => hand.Locate(to) + grip).Append(Wait.Seconds(0.1f)).Concat(hand.LetGo()))
        {
            yield return wait;
        }
    }

    private static IEnumerable<Wait> Shift(Hand hand, Vector2 offset, float? seconds)
    {
        var end = hand.Point + offset;
        foreach (var wait in hand.MoveTo(() => end, seconds))
        {
            yield return wait;
        }
    }

    private static IEnumerable<Wait> Circle(Hand hand, Target target, float degrees, Vector2 from, Func<bool>? until)
    {
        const float DegreesPerFrame = 5;
        var centre = hand.Locate(target);
        foreach (var wait in hand.Reach(target).Concat(hand.Grab(centre + from)))
        {
            yield return wait;
        }

        var frames = MathF.Ceiling(MathF.Abs(degrees) / DegreesPerFrame);
        for (var frame = 1; frame <= frames && until?.Invoke() != true; frame++)
        {
            hand.Place(centre + from.Rotated(-degrees * frame / frames));
            yield return Wait.NextFrame;
        }

        hand.Release();
    }

    private static IEnumerable<Wait> Scrub(Hand hand, Func<bool> until)
    {
        var centre = hand.Point;
        for (var frame = 1; !until(); frame++)
        {
            hand.Place(centre + new Vector2(0.25f * MathF.Sin(frame / 3f), 0.1f * MathF.Sin(frame / 7f)));
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerable<Wait> ShakePhone(Hand hand)
    {
        hand.Input.Shake();
        yield return Wait.Seconds(0.3f);
    }

    private static IEnumerable<Wait> HoldKeys(Hand hand, Func<Vector2> keys, Func<bool> until)
    {
        while (!until())
        {
            hand.Input.Tilt = Vector2.Round(keys());
            yield return Wait.NextFrame;
        }

        hand.Input.Tilt = Vector2.Zero;
    }

    private static IEnumerable<Wait> Type(Hand hand, string code)
    {
        var keypad = UIKeyboardController.Instance;
        yield return Wait.Seconds(0.6f);
        foreach (var key in code.Select(digit => keypad.buttons.First(button => button.value == $"{digit}")))
        {
            foreach (var wait in Tap(key.Node.Point).Act(hand).Append(Wait.Seconds(0.25f)))
            {
                yield return wait;
            }
        }

        yield return Wait.Until(() => !keypad.IsShown);
    }
}
