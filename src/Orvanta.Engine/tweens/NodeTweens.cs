/*
 * Builds tweens that write a node's position, scale, rotation or opacity. A Tween registers itself
 * with the node's world when it is constructed, so what these methods return runs without a
 * further call and can still be given an ease, a delay or callbacks. In the tweens constructed
 * here, the outer lambda runs once, after the delay, and reads the state to start from; the lambda
 * it returns turns eased progress into a value and writes it.
 */
namespace Orvanta.Engine;

/// <summary>Moves, turns and scales. A move to a 2D point leaves z alone.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween Move(Vector3 to, float seconds) =>
            node.Glide(() => node.Position, value => node.Position = value, to, seconds);

        // The zero z only lets a 2D point pass through Glide; the setter drops it again.
        public Tween Move(Vector2 to, float seconds) =>
            node.Glide(() => node.Point.WithZ(0), value => node.Point = value.XY, to.WithZ(0), seconds);

        // The setter reads the point afresh at each write and replaces X alone, so a MoveY can run
        // on the same node at the same time.
        public Tween MoveX(float x, float seconds) =>
            node.Animate(() => node.Point.X, value => node.Point = node.Point with { X = value }, x, seconds);

        public Tween MoveY(float y, float seconds) =>
            node.Animate(() => node.Point.Y, value => node.Point = node.Point with { Y = value }, y, seconds);

        public Tween MoveLocal(Vector3 to, float seconds) =>
            node.Glide(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        public Tween MoveLocal(Vector2 to, float seconds) =>
            node.Glide(() => node.LocalPoint.WithZ(0), value => node.LocalPoint = value.XY, to.WithZ(0), seconds);

        public Tween MoveLocalX(float x, float seconds) => node.Animate(
            () => node.LocalPoint.X, value => node.LocalPoint = node.LocalPoint with { X = value }, x, seconds);

        public Tween MoveLocalY(float y, float seconds) => node.Animate(
            () => node.LocalPoint.Y, value => node.LocalPoint = node.LocalPoint with { Y = value }, y, seconds);

        /// <summary>Hops to a world position in arcs of the given height.</summary>
        public Tween Jump(Vector3 to, float height, int hops, float seconds) =>
            node.Hop(() => node.Position, value => node.Position = value, to, height, hops, seconds);

        public Tween JumpLocal(Vector3 to, float height, int hops, float seconds) =>
            node.Hop(() => node.LocalPosition, value => node.LocalPosition = value, to, height, hops, seconds);

        /// <summary>Goes from where it stands through local points, in straight lines at an even pace.</summary>
        public Tween FollowLocal(IReadOnlyList<Vector3> path, float seconds) => new(node, seconds, () =>
        {
            // With the start put in front, points[i] is where leg i begins and path[i] is where it
            // ends.
            Vector3[] points = [node.LocalPosition, .. path];
            var legs = path.Select((point, i) => Vector3.Distance(points[i], point)).ToArray();
            var total = legs.Sum();
            // Progress is spread over the whole length rather than per leg, so a leg three times
            // as long takes three times the share of it.
            return t => node.LocalPosition = PointAlong(points, legs, total * t);
        });

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            node.Glide(() => node.Scale.WithZ(0), value => node.Scale = value.XY, scale.WithZ(0), seconds);

        public Tween ScaleX(float x, float seconds) =>
            node.Animate(() => node.Scale.X, value => node.Scale = node.Scale with { X = value }, x, seconds);

        public Tween ScaleY(float y, float seconds) =>
            node.Animate(() => node.Scale.Y, value => node.Scale = node.Scale with { Y = value }, y, seconds);

        /// <summary>Turns to a world angle: the shortest way, or the whole way from its angle in [0, 360).</summary>
        public Tween Rotate(float angle, float seconds, bool wholeWay = false) =>
            node.TurnTo(() => node.Rotation, value => node.Rotation = value, angle, seconds, wholeWay);

        public Tween RotateLocal(float angle, float seconds, bool wholeWay = false) =>
            node.TurnTo(() => node.LocalRotation, value => node.LocalRotation = value, angle, seconds, wholeWay);

        /// <summary>Adds to the local angle. Overlapping turns add up, so quarter turns always land square.</summary>
        public Tween RotateBy(float degrees, float seconds) => new(node, seconds, () =>
        {
            // How much of the turn this tween has put into the angle so far.
            var added = 0f;
            return t =>
            {
                // Adds only what is new since the last write, on top of whatever other tweens have
                // done to the angle. For a quarter turn going from t = 0.4 to 0.5, that is 45 - 36
                // = 9 degrees.
                var angle = node.LocalRotation + (degrees * t) - added;
                var whole = MathF.Round(angle);
                added = degrees * t;
                // Many small additions gather rounding errors, so the last write snaps 89.998 to
                // 90. An angle that is truly fractional, such as 22.5, is further than 0.01 from a
                // whole one and stays.
                node.LocalRotation = t == 1 && MathF.Abs(angle - whole) < 0.01f ? whole : angle;
            };
        });

        /// <summary>Fades the object together with its children.</summary>
        public Tween FadeGroup(float opacity, float seconds) =>
            node.Animate(() => node.Opacity, value => node.Opacity = value, opacity, seconds);

        private Tween Glide(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
            new(node, seconds, () =>
        {
            var from = get();
            // The last write uses the target itself, so that no rounding from the interpolation
            // remains.
            return t => set(t == 1 ? to : Vector3.Lerp(from, to, t));
        });

        private Tween Hop(Func<Vector3> get, Action<Vector3> set, Vector3 to, float height, int hops, float seconds) =>
            new Tween(node, seconds, () =>
            {
                var from = get();
                return t =>
                {
                    // The progress within the current hop. The lift 4 * height * arc * (1 - arc)
                    // is zero at both ends of a hop and equals height in its middle: with 2 hops,
                    // t = 0.25 gives arc = 0.5. At t = 1 arc is 0 again, so the node lands without
                    // lift.
                    var arc = t * hops % 1;
                    set(Vector3.Lerp(from, to, t) + new Vector3(0, 4 * height * arc * (1 - arc), 0));
                };
            }).Eased(Ease.Linear);

        // The whole way is the plain difference, so an angle of 720 makes full turns. The final
        // write stores the angle as asked: going the short way from 350 to 10 climbs towards 370,
        // then ends on 10.
        private Tween TurnTo(Func<float> get, Action<float> set, float angle, float seconds, bool wholeWay) =>
            new(node, seconds, () =>
            {
                var from = get();
                var turn = wholeWay ? angle - from : Geometry.Turn(from, angle);
                return t => set(t == 1 ? angle : from + (turn * t));
            });
    }

    /// <summary>
    /// Uses up the distance leg by leg: with legs of 3 and 4, a distance of 5 leaves 2 for the
    /// second, which is halfway along it. Expects one more point than legs.
    /// </summary>
    private static Vector3 PointAlong(Vector3[] points, float[] legs, float distance)
    {
        for (var i = 0; i < legs.Length; i++)
        {
            // From a distance of zero upwards, a leg without length fails this test and is passed
            // over, which keeps the division below from dividing by zero.
            if (distance < legs[i])
            {
                return Vector3.Lerp(points[i], points[i + 1], distance / legs[i]);
            }

            distance -= legs[i];
        }

        // Reached when the distance covers all the legs, and also for an empty path, where the
        // only point is the start.
        return points[^1];
    }
}
