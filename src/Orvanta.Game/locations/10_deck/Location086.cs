/*
 * Builds a flooding room where holes are plugged with bags and a barrel while a lever pumps the
 * water down. Wire creates the water first, then the holes, because the later objects hold
 * references to them, and gathers everything in the lever. The walkthrough alternates pumping with
 * plugging, and pumps to zero before it uses the key.
 */
namespace Orvanta.Game.Locations;

/// <summary>The flooding bilge: four holes, three sandbags, a barrel and a pump.</summary>
public sealed class Location086 : Location
{
    // Each is the level at which the picture's water covers the thing. All lie well above what the pump can
    // always reach, so there are seconds to act after every pumping.
    private const float BagHeight = 0.97f;
    private const float BarrelHeight = 0.72f;
    /// <summary>
    /// Entries follow hole1 to hole4. The last two are the pair the barrel is given as its left and
    /// right positions, and there is one bag fewer than there are holes.
    /// </summary>
    private static readonly float[] HoleHeights = [0.96f, 0.94f, 0.68f, 0.68f];

    private Level086Lever pump = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Pump(downTo: Level086Lever.Bilge),
        Drag("bag1", to: "hole1"),
        Drag("bag3", to: "hole2"),
        Pump(downTo: Level086Lever.Bilge),
        Drag("barrel", to: "hole3"),
        Drag("bag2", to: "hole4"),
        Pump(downTo: 0),
        Drag("key", to: "lock"),
    ];

    protected override void Wire()
    {
        var water = Add("water", new Level086Water());
        var holes = AddAll("hole", HoleHeights.Length, (name, i) => new Level086Position
        {
            star = Star(name),
            water = water,
            jet = Find($"jet{i + 1}"),
            height = HoleHeights[i],
        });
        var key = new Level086Key { @lock = Find("lock"), closed = SpriteOf("door"), opened = SpriteOf("opened") };
        pump = Add("lever", new Level086Lever
        {
            star = Star("lever"),
            water = water,
            key = Key(key, target: "lock"),
            chest = Add("chest", new Level086Chest { water = water }),
            positions = holes,
            barrel = Add("barrel", new Level086Barrel
            {
                star = Star("barrel"),
                water = water,
                height = BarrelHeight,
                positionLeft = holes[2],
                positionRight = holes[3],
                holdY = true,
            }),
            bags = AddAll("bag", holes.Length - 1, (name, _) => new Level086Bag
            {
                star = Star(name),
                water = water,
                height = BagHeight,
                entity = Item(name, Numbered("hole", holes.Length)),
            }),
        });
    }

    /// <summary>
    /// The lever is read when the step is played, not when the list of steps is built. Strokes runs
    /// only after the grab has finished, so it measures the hand where it took hold.
    /// </summary>
    private Step Pump(float downTo) => new("pump", hand => hand.Grab(pump).Concat(Strokes(hand, downTo)));

    private IEnumerable<Wait> Strokes(Hand hand, float downTo)
    {
        // The leaks give a little back between two strokes.
        var enough = downTo * 1.05f;
        var grip = hand.Point - pump.Node.Point;
        var rest = Geometry.Turn(0, grip.Angle);
        // Counting from 1 carries on smoothly from the grab, as frame 0 would give the rest angle
        // itself. If the water is already low enough, no stroke is made and the hand just lets go.
        for (var frame = 1; pump.water.Level > enough; frame++)
        {
            // The angle swings from rest to 30 degrees in about 9 frames, and a full cycle takes
            // about 38, which is 2π times 6. Keeping the grip's length holds the hand on a circle
            // round the pivot.
            var angle = (rest * MathF.Cos(frame / 6f)) + (30 * MathF.Sin(frame / 6f));
            hand.Place(pump.Node.Point + (Geometry.Heading(angle) * grip.Length()));
            yield return Wait.NextFrame;
        }

        hand.Release();
    }
}
