namespace Orvanta.Engine;

/// <summary>Advances a world's tweens in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Asked every frame by cues, so it allocates nothing: a lambda would capture the target.</summary>
    public bool Any(ISceneObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target && tween.IsRunning)
            {
                return true;
            }
        }

        return false;
    }

    public void Kill(ISceneObject target, bool complete)
    {
        var existing = tweens.Count;
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Target == target)
            {
                // What a completion callback starts on the same target is stopped, or a loop would never end.
                tweens[i].Kill(complete && i < existing);
            }
        }
    }

    public void Step(long frame)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunning && !tween.Paused && tween.BirthFrame < frame)
            {
                tween.Target.World.Guard(tween, static running => running.Advance());
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
