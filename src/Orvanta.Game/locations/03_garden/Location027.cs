namespace Orvanta.Game.Locations;

/// <summary>The tea pavilion at night, with a cascade of cups. The one that steams is the one to tip.</summary>
public sealed class Location027 : Location
{
    private const int Cups = 8;

    public override IEnumerable<Step> Walkthrough() => Numbered("cup", Cups).Select(cup => Tap(cup));

    protected override void Wire()
    {
        var cups = AddAll("cup", Cups, (name, i) => new Level027Cup
        {
            star = Star(name),
            isReady = i == 0,
            controller = Controller,
            t1 = Find($"tea{i + 1}"),
        });
        foreach (var (cup, next) in cups.Zip(cups.Skip(1)))
        {
            (cup.next, cup.t2) = (next, next.t1);
        }
    }
}
