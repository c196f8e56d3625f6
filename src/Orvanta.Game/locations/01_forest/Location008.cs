namespace Orvanta.Game.Locations;

/// <summary>A ruin with three restless stones, each quicker than the last.</summary>
public sealed class Location008 : Location
{
    // Each rest at the top is long enough to see it begin and still pull in time.
    private static readonly (float Move, float Pause)[] Paces = [(1.2f, 1.5f), (1f, 1.3f), (0.8f, 1.1f)];

    private Level008Lever[] levers = [];

    public override IEnumerable<Step> Walkthrough()
    {
        foreach (var lever in levers)
        {
            // Only a rest that is seen to begin is sure to last for the tap.
            yield return Look(lever, seconds: 0);
            yield return WaitUntil(() => !lever.stoneStage.isUpside, "the stone sinks");
            yield return Tap(lever, when: () => lever.stoneStage.isUpside);
        }
    }

    protected override void Wire()
    {
        var controller = Node.Add(new Level008LeverController { controller = Controller });
        levers = AddAll("lever", Level008LeverController.Stones, (name, i) =>
        {
            var stone = Add($"stone{i + 1}", new Level008StoneStage
            {
                moveTime = Paces[i].Move,
                pauseTime = Paces[i].Pause,
            });

            // The frame and the lever's own sign light up together while the stone rests at the top.
            Add($"ready{i + 1}", new Cue { when = () => stone.isUpside });
            Add($"lit{i + 1}", new Cue { when = () => stone.isUpside });
            var lever = new Level008Lever
            {
                star = Star(name),
                stoneStage = stone,
                down = Picture("leverDown"),
                up = Picture("leverUp"),
                controller = controller,
            };

            // A pulled lever shoots its catches across the top of the shaft: they hold a stone resting
            // there, and close on nothing when it is away, until the lever springs back.
            Add($"bolts{i + 1}", new Cue { when = () => lever.Sprite.Picture == lever.down });
            return lever;
        });
    }
}
