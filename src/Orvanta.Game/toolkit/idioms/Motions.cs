namespace Orvanta.Game;

/// <summary>The small movements that most levels are made of.</summary>
public static class Motions
{
    /// <summary>The length of most fades, moves and shakes.</summary>
    public const float Beat = 0.3f;

    extension(Visual visual)
    {
        public Tween FadeIn(float seconds = Beat) => visual.Fade(1, seconds);

        public Tween FadeOut(float seconds = Beat) => visual.Fade(0, seconds);

        /// <summary>Fades out while another fades in, and returns the other's fade.</summary>
        public Tween CrossFade(Visual other, float seconds = Beat)
        {
            visual.FadeOut(seconds);
            return other.FadeIn(seconds);
        }
    }

    extension(Node node)
    {
        /// <summary>The scale shake of a door, a lock or a tapped thing.</summary>
        public Tween Jolt(float strength = 0.1f) => node.ShakeScale(Beat, strength);

        /// <summary>Falls while it fades, children and all, and returns the fade.</summary>
        public Tween DropAway(float seconds = Beat, float distance = 1)
        {
            node.MoveY(node.Point.Y - distance, seconds);
            return node.FadeGroup(0, seconds);
        }
    }
}
