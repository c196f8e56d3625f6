namespace Orvanta.Game.Locations;

/// <summary>A tree house whose rope ladder is rolled up.</summary>
public sealed class Location007 : Location
{
    public override IEnumerable<Step> Walkthrough() =>
    [
        Swipe("ladder", Direction.Down),
        Tap("bush"),
        TakeCoin(),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var bush = Add("bush", new Level007Bush { coin = HiddenCoin() }, touchable: false);
        var ladder = Add("ladder", new Level007Ladder
        {
            star = Star("ladder"),
            ladder = Picture("ladderDown"),
            bush = bush.Collider,
            key = Key(new Level007Key { bush = bush }),
        });

        // A tap only tugs the toggle, which says that the cord wants pulling down.
        var pull = Find("pull");
        ladder.onClick.AddAction(() => pull.PunchPosition(0.4f, new Vector2(0, -0.14f)));
        ladder.onDownSlide.AddAction(() => pull.Active = false);
    }
}
