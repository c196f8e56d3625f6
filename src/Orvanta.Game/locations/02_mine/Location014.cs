namespace Orvanta.Game.Locations;

/// <summary>A hall of crystal organ pipes. Pieced together, the canary on the door sings what opens it.</summary>
public sealed class Location014 : Location
{
    /// <summary>C, D, E, G and A, from the largest rhomb to the smallest.</summary>
    private static readonly int[] Notes = [72, 74, 76, 79, 81];

    private static readonly byte[] Tune = [2, 3, 4, 3, 1, 0];

    private Level014Full picture = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        .. picture.parts.Select(part => Tap(part.Node)),
        Tap(picture),
        .. Tune.Select(number => Tap(picture.rombs[number])),
    ];

    protected override void Wire()
    {
        picture = new Level014Full
        {
            door = Find("door"),
            controller = Controller,
            star = Star("picture"),
            parts = SpritesOf("part", Level014Full.PartCount),
            correct = Tune,
        };
        Add("picture", picture, touchable: false);
        picture.rombs = AddAll("romb", Notes.Length, Romb, touchable: false);
        AddAll("part", Level014Full.PartCount, (name, index) => new Level014Part
        {
            star = Star(name),
            pos = Find($"place{index + 1}"),
            cue = SpriteOf($"cue{index + 1}"),
            controller = picture,
        });
    }

    private Level014Romb Romb(string name, int index) => new()
    {
        controller = picture,

        // Under the rhomb, where a blink is not mistaken for a note.
        star = Star(name, at: new(0, -0.5f)),
        number = (byte)index,
        note = SoundBank.Note(Instrument.Bell, Notes[index]),
    };
}
