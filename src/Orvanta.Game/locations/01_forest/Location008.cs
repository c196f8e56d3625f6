namespace Orvanta.Game.Locations;

/// <summary>A ruin with three restless stones, each quicker than the last.</summary>
public sealed class Location008 : Location
{
    private static readonly (float Move, float Pause)[] Paces = [(1.2f, 1.1f), (0.9f, 0.85f), (0.7f, 0.6f)];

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
        levers = AddAll("lever", Level008LeverController.Stones, (name, i) => new Level008Lever
        {
            star = Star(name),
            stoneStage = Add($"stone{i + 1}", new Level008StoneStage
            {
                moveTime = Paces[i].Move,
                pauseTime = Paces[i].Pause,
            }),
            down = Picture("leverDown"),
            up = Picture("leverUp"),
            controller = controller,
        });
    }
}
