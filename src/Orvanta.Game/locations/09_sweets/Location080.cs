namespace Orvanta.Game.Locations;

/// <summary>An ice-cream palace whose frosted door bears a sundae, cut into rings.</summary>
public sealed class Location080 : Location
{
    /// <summary>The taps that bring each ring upright, from the outermost.</summary>
    private static readonly int[] Turns = [3, 6, 2, 5];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("frost") with { Beat = 1 },
        .. Turns.SelectMany((taps, i) => Enumerable.Repeat(Tap($"ring{i + 1}") with { Beat = 0.3f }, taps)),
    ];

    protected override void Wire()
    {
        var board = Add("frost", new Level080Gameboard
        {
            star = Star("frost"),
            blur = SpriteOf("frost"),
            door = Find("door"),
            board = CloseUp("board"),
            controller = Controller,
        });
        board.rings = AddAll("ring", Turns.Length, (name, index) =>
        {
            Find(name).LocalRotation = -Turns[index] * Level080Ring.Notch;
            return new Level080Ring { controller = board };
        });
    }
}
