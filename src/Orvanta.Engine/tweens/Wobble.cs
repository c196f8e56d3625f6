namespace Orvanta.Engine;

/// <summary>The sum of the shakes and punches running on an object, and how many they are.</summary>
internal readonly record struct Wobble(Vector2 Position, Vector2 Scale, float Rotation, int Count)
{
    public Wobble Plus(Wobble other, int times)
    {
        var count = Count + (other.Count * times);
        return count == 0
            ? default
            : new(
                Position + (other.Position * times),
                Scale + (other.Scale * times),
                Rotation + (other.Rotation * times),
                count);
    }
}

/// <summary>
/// Shakes and punches. They move the drawn picture only, so however they overlap or are cut short, the object ends
/// exactly where the rules put it.
/// </summary>
public static class Wobbles
{
    private const int Vibrato = 10;
    private const float Randomness = 90;

    extension(Node node)
    {
        public Tween ShakeScale(float seconds, float strength) => node.ShakeScale(seconds, new Vector2(strength));

        public Tween ShakeScale(float seconds, Vector2 strength) =>
            node.Sway(seconds, node.Jolts(seconds), jolt => new(default, jolt * strength, 0, 1));

        public Tween ShakePosition(float seconds, float strength) => node.ShakePosition(seconds, new Vector2(strength));

        public Tween ShakePosition(float seconds, Vector2 strength) =>
            node.Sway(seconds, node.Jolts(seconds), jolt => new(jolt * strength, default, 0, 1));

        public Tween ShakeRotation(float seconds, float degrees) =>
            node.Sway(seconds, Swings(seconds), swing => new(default, default, swing.X * degrees, 1));

        public Tween PunchScale(float seconds, float strength) =>
            node.Sway(seconds, Swings(seconds), swing => new(default, swing * strength, 0, 1));

        public Tween PunchPosition(float seconds, Vector2 push) =>
            node.Sway(seconds, Swings(seconds), swing => new(swing * push, default, 0, 1));

        /// <summary>Gives once the way of the push and comes back, as a thing tugged on its one free way.</summary>
        public Tween Give(float seconds, Vector2 push) =>
            node.Sway(seconds, [Vector2.Zero, Vector2.One, Vector2.Zero], swing => new(swing * push, default, 0, 1));

        /// <summary>
        /// Gives the way of the push as <see cref="Give"/> does, but stays out there about <paramref name="held"/>
        /// seconds before it comes back, so that a look a moment later still finds it leaning.
        /// </summary>
        public Tween Lean(float seconds, Vector2 push, float held)
        {
            var leg = seconds / 2;
            var stays = Math.Max(1, (int)MathF.Round(held / leg));
            Vector2[] stops = [Vector2.Zero, .. Enumerable.Repeat(Vector2.One, stays + 1), Vector2.Zero];
            return node.Sway(leg * (stops.Length - 1), stops, swing => new(swing * push, default, 0, 1));
        }

        /// <summary>Fading jolts, each roughly opposite to the one before.</summary>
        private Vector2[] Jolts(float seconds)
        {
            var dice = node.World.Cosmetics;
            var angle = dice.Between(0, 360);
            return Fading(seconds, _ => Geometry.Heading(angle += 180 + dice.Between(-Randomness, Randomness)));
        }

        private Tween Sway(float seconds, Vector2[] stops, Func<Vector2, Wobble> effect)
        {
            Wobble applied = default;
            void Apply(Wobble next)
            {
                node.Wobble = node.Wobble.Plus(applied, -1).Plus(next, 1);
                applied = next;
            }

            var tween = new Tween(node, seconds, () => t =>
            {
                var along = Math.Clamp(t, 0, 1) * (stops.Length - 1);
                var leg = Math.Min((int)along, stops.Length - 2);
                Apply(effect(Vector2.Lerp(stops[leg], stops[leg + 1], Ease.InOutSine.At(along - leg))));
            })
            {
                Cleanup = () => Apply(default),
            };
            return tween.Eased(Ease.Linear);
        }
    }

    private static Vector2[] Swings(float seconds) => Fading(seconds, i => new Vector2(i % 2 == 0 ? 1 : -1));

    private static Vector2[] Fading(float seconds, Func<int, Vector2> direction)
    {
        var legs = Math.Max(2, (int)MathF.Round(Vibrato * seconds));
        var stops = new Vector2[legs + 1];
        for (var i = 0; i < legs - 1; i++)
        {
            stops[i + 1] = direction(i) * (1 - ((float)i / legs));
        }

        return stops;
    }
}
