namespace Orvanta.Engine;

/// <summary>Tweens of plain values and colours. A transform's tweens and its sprite's are killed separately.</summary>
public static class Tweens
{
    extension(ISceneObject target)
    {
        public bool IsTweening => target.World.Tweens.Any(target);

        /// <summary>Stops the target's tweens where they stand, or completes them, callbacks included.</summary>
        public void KillTweens(bool complete = false) => target.World.Tweens.Kill(target, complete);

        /// <summary>Tweens any number.</summary>
        public Tween Animate(Func<float> get, Action<float> set, float to, float seconds) => new(target, seconds, () =>
        {
            var from = get();
            return t => set(t == 1 ? to : float.Lerp(from, to, t));
        });
    }

    extension(Visual visual)
    {
        public Tween Fade(float alpha, float seconds) =>
            visual.Animate(() => visual.Alpha, value => visual.Alpha = value, alpha, seconds);

        /// <summary>Tweens all four channels of the colour.</summary>
        public Tween Tint(Color color, float seconds) => new(visual, seconds, () =>
        {
            var from = visual.Color;
            return t => visual.Color = Color.Lerp(from, color, t);
        });
    }
}
