using static Orvanta.Game.Sounds.Animals;
using static Orvanta.Game.Sounds.Foley;
using static Orvanta.Game.Sounds.Instruments;
using static Orvanta.Game.Sounds.Score;
using static Orvanta.Game.Sounds.Sources;

namespace Orvanta.Game.Sounds;

/// <summary>
/// A quiet place for each of the seven stages: a bed of a minute or more that loops, and the calls of its creatures
/// and things over it, which come at times, pitches and places between the ears that are never the same twice.
/// </summary>
public static class Ambience
{
    private const double Seconds = 60;
    private const double Overlap = 2;

    // The last wave or chord of a bed may run on past its end by this much, to be heard again over its start.
    private const double RingingOn = 8;
    private const double BedLoudness = -21;
    private const double CallLoudness = -16;
    private const double PolkaStep = 18.0 / 64;

    private const string PolkaTune = """
        G5 E5 G5 E5 | C5 E5 G5 - | F5 D5 F5 D5 | B4 D5 G5 - | F5 E5 D5 F5 | B5 A5 G5 F5 | E5 G5 A5 G5 | E5 - . . |
        G5 E5 G5 E5 | C5 E5 G5 - | A5 F5 A5 F5 | C5 F5 A5 - | G5 C6 G5 E5 | F5 G5 D5 B4 | C5 E5 G5 E5 | C5 - . . |
        """;

    // The trio: the tune sinks to the subdominant and walks back.
    private const string PolkaTrio = """
        A5 - F5 - | C6 - A5 - | G5 A5 G5 F5 | E5 - C5 - | D5 - F5 - | A5 - D5 - | E5 F5 E5 D5 | C5 - . . |
        A5 - F5 - | C6 - A5 - | B5 C6 B5 A5 | G5 - E5 - | F5 E5 D5 C5 | B4 D5 G5 F5 | E5 D5 C5 B4 | C5 - . . |
        """;

    private const string PolkaOomPah = """
        C3 E4+G4 G2 E4+G4 | C3 E4+G4 G2 E4+G4 | D3 B3+F4 G2 B3+F4 | D3 B3+F4 G2 B3+F4 |
        D3 B3+F4 G2 B3+F4 | D3 B3+F4 G2 B3+F4 | C3 E4+G4 G2 E4+G4 | C3 G2 A2 B2 |
        C3 E4+G4 G2 E4+G4 | C3 E4+G4 E3 E4+G4 | F3 C4+A4 C3 C4+A4 | F3 C4+A4 C3 C4+A4 |
        G2 E4+G4 C3 E4+G4 | D3 B3+F4 G2 B3+F4 | C3 E4+G4 G2 E4+G4 | C3 G2 A2 B2 |
        """;

    private const string TrioOomPah = """
        F3 C4+A4 C3 C4+A4 | F3 C4+A4 C3 C4+A4 | C3 E4+G4 G2 E4+G4 | C3 E4+G4 G2 E4+G4 |
        D3 A3+F4 A2 A3+F4 | D3 A3+F4 A2 A3+F4 | G2 B3+F4 D3 B3+F4 | C3 G2 A2 B2 |
        F3 C4+A4 C3 C4+A4 | F3 C4+A4 C3 C4+A4 | G2 B3+F4 D3 B3+F4 | C3 E4+G4 G2 E4+G4 |
        F3 C4+A4 C3 C4+A4 | G2 B3+F4 D3 B3+F4 | C3 E4+G4 G2 E4+G4 | C3 G2 A2 B2 |
        """;

    /// <summary>Wind in the leaves; songbirds, a cuckoo and a woodpecker.</summary>
    public static SoundClip Forest { get; } = Place(
        nameof(Forest),
        Acoustics.Outdoors,
        Seconds,
        bed => bed
            .Add(Wind(500, 1300, seed: 1), gain: 0.15, pan: -0.5)
            .Add(Wind(450, 1200, seed: 2), gain: 0.15, pan: 0.5),
        Calls(Acoustics.Outdoors, nameof(Forest))
            .Add("Song", every: 4, gain: 0.5, pitch: 0.06, width: 0.8, takes: 6, call: take =>
                Birdsong(new Chance(take + 1)))
            .Add("Cuckoo", every: 30, gain: 0.35, pitch: 0.02, takes: 2, call: Cuckoo)
            .Add("Woodpecker", every: 25, gain: 0.9, pitch: 0.08, width: 0.8, takes: 3, call: Woodpecker));

    /// <summary>A hollow draught; drips, ringing crystals and a far-off pick.</summary>
    public static SoundClip Mine { get; } = Place(
        nameof(Mine),
        Acoustics.Cavern,
        Seconds,
        bed => bed.Add(Draught(seed: 4), gain: 0.15, pan: -0.4).Add(Draught(seed: 5), gain: 0.15, pan: 0.4),
        Calls(Acoustics.Cavern, nameof(Mine))
            .Add("Drip", every: 1.4, gain: 0.45, pitch: 0.15, width: 0.9, takes: 5, call: take =>
                Bubble(new Chance(take + 5).Between(700, 1500)))
            .Add("Crystal", every: 10, gain: 0.3, takes: 3, call: take =>
                new Signal().Play(Bell, Pick(take, "E6 . . A5", "C6 B5", "A5 . . E6 . D6"), step: 1.4))
            .Add("Pick", every: 30, gain: 0.3, pitch: 0.05, takes: 2, call: take =>
                new Signal().Add(Clink(Hertz("A5"), 0.2).LowPass([1800]), at: take == 0 ? [0, 0.9, 1.8] : [0, 1])));

    /// <summary>A fountain and a breeze; wind chimes, a passing bee and small birds.</summary>
    public static SoundClip Garden { get; } = Place(
        nameof(Garden),
        Acoustics.Outdoors,
        Seconds,
        bed => bed
            .Add(Bed(Trickle(Seconds + Overlap, bubbles: 900, seed: 6)), gain: 0.08, pan: -0.3)
            .Add(Bed(Trickle(Seconds + Overlap, bubbles: 900, seed: 7)), gain: 0.08, pan: 0.3)
            .Add(Wind(700, 1200, seed: 8), gain: 0.04),
        Calls(Acoustics.Outdoors, nameof(Garden))
            .Add("Chimes", every: 14, gain: 0.45, takes: 3, call: take => new Signal().Play(
                Bell, Pick(take, "G5 . E6 C6 . . D6 . . . A5", "A5 C6 . G6 . E6 . . . . C6", "E6 . D6 G5 . . C6"),
                step: 0.21))
            .Add("Bee", every: 35, gain: 0.4, pitch: 0.05, width: 0.9, takes: 2, call: take => Bee(take == 0 ? 4.5 : 3))
            .Add("Chirps", every: 8, gain: 0.25, pitch: 0.08, width: 0.8, takes: 2, call: take =>
                new Signal().Add(Chirp(0.07, 3200), at: take == 0 ? [0, 0.2] : [0, 0.18, 0.36])));

    /// <summary>Surf and wind; gulls and a creaking hull.</summary>
    public static SoundClip Cove { get; } = Place(
        nameof(Cove),
        Acoustics.Outdoors,
        Seconds,
        bed => Surf(bed, seed: 9)
            .Add(Wind(220, 320, seed: 10), gain: 0.16, pan: -0.5)
            .Add(Wind(200, 340, seed: 11), gain: 0.16, pan: 0.5),
        Calls(Acoustics.Outdoors, nameof(Cove))
            .Add("Gull", every: 9, gain: 0.45, pitch: 0.06, width: 0.8, takes: 3, call: take => take switch
            {
                0 => Gull(0.55),
                1 => new Signal().Add(Gull(0.26), at: [0, 0.35, 0.7]),
                _ => new Signal().Add(Gull(0.5)).Add(Gull(0.24), at: [0.75, 1.05], gain: 0.8),
            })
            .Add("Hull", every: 18, gain: 0.6, pitch: 0.08, takes: 2, call: take =>
                Creak(take == 0 ? 1.3 : 0.9, take == 0 ? [22, 48, 65, 30] : [30, 70, 40], seed: 12 + take)));

    /// <summary>A breeze and insects outside; a gong, a slow drum, a flute and the jungle's frogs.</summary>
    public static SoundClip Temple { get; } = Place(
        nameof(Temple),
        Acoustics.Cavern,
        Seconds,
        bed => bed
            .Add(Wind(260, 420, seed: 13), gain: 0.06)
            .Add(Cicadas(9, seed: 14), at: 4, gain: 0.04, pan: -0.6)
            .Add(Cicadas(7, seed: 15), at: 23, gain: 0.035, pan: 0.5)
            .Add(Cicadas(10, seed: 16), at: 41, gain: 0.04, pan: 0.1),
        Calls(Acoustics.Cavern, nameof(Temple))
            .Add("Gong", every: 45, gain: 0.8, width: 0.2, takes: 2, call: take =>
                Gong(Hertz(take == 0 ? "D3" : "A2"), 2))
            .Add("Drum", every: 22, gain: 0.5, width: 0.3, takes: 3, call: take => new Signal().Play(
                Drum, Pick(take, "D3 . . A3 D3 . . .", "D3 . A3 A3 D3 . . . D3", "D3 . . A3 D3 . A3 . D3 . . A3 D3"),
                step: 0.5625))
            .Add("Flute", every: 28, gain: 0.3, takes: 3, call: take => new Signal().Play(
                Flute,
                Pick(
                    take,
                    "A4 - C5 D5 - - - . F5 D5 C5 - A4 - - -",
                    "D5 - C5 A4 - - G4 A4 - - -",
                    "F5 - E5 D5 - C5 D5 - - -"),
                step: 0.375))
            .Add("Frogs", every: 7, gain: 0.35, pitch: 0.08, width: 0.9, takes: 3, call: take =>
                new Signal().Add(
                    Croak(Pick(take, 760.0, 690, 840)), at: Pick<double[]>(take, [0, 0.45], [0, 0.45, 0.9], [0]))));

    /// <summary>Slow, dreaming chords and crickets; an owl, and a lullaby now and then.</summary>
    public static SoundClip Night { get; } = Place(
        nameof(Night),
        Acoustics.Hall,
        Seconds,
        bed => bed
            .Play(Pad, "A3+E4 F3+C4 C4+G4 G3+D4 A3+E4 F3+A3 D3+A3 E3+B3", step: Seconds / 8, gain: 0.05)
            .Add(Scatter(Seconds, count: 90, seed: 17, _ => Cricket(Hertz("C8"))), gain: 0.035, pan: -0.5)
            .Add(Scatter(Seconds, count: 50, seed: 18, _ => Cricket(Hertz("A7"))), at: 0.3, gain: 0.022, pan: 0.6),
        Calls(Acoustics.Hall, nameof(Night))
            .Add("Owl", every: 28, gain: 0.55, pitch: 0.03, width: 0.8, takes: 2, call: OwlCall)
            .Add("Lullaby", every: 22, gain: 0.35, width: 0.3, takes: 3, call: take => new Signal().Play(
                Celesta, Pick(take, ". . E6 C6 A5 - . .", ". . C6 A5 F5 - . .", ". . G5 D6 C6 - . ."), step: 0.75)));

    /// <summary>A fairground organ's polka, muffled by the canvas, and a breeze; a clown's horn, a drum roll.</summary>
    public static SoundClip Circus { get; } = Place(
        nameof(Circus),
        Acoustics.Hall,
        4 * 64 * PolkaStep,
        bed => bed
            .Play(Organ, PolkaTune + PolkaTrio + PolkaTune + PolkaTrio, PolkaStep, gain: 0.2)
            .Play(Organ, PolkaOomPah + TrioOomPah + PolkaOomPah + TrioOomPah, PolkaStep, gain: 0.1, take: 1)
            .Play(Bell, PolkaTune, 2 * PolkaStep, at: 128 * PolkaStep, gain: 0.06)
            .LowPass([1500])
            .Add(Wind(420, 700, seed: 19, 4 * 64 * PolkaStep), gain: 0.08),
        Calls(Acoustics.Hall, nameof(Circus))
            .Add("Horn", every: 25, gain: 0.3, pitch: 0.04, width: 0.7, takes: 2, call: take =>
                new Signal().Add(Honk(0.22), at: take == 0 ? [0, 0.3] : [0]))
            .Add("Roll", every: 40, gain: 0.3, width: 0.5, takes: 1, call: _ => DrumRoll(1.4)));

    /// <summary>Every place, in the order of the map.</summary>
    public static IReadOnlyList<SoundClip> All { get; } = [Forest, Mine, Garden, Cove, Temple, Night, Circus];

    private static CallList Calls(Acoustics space, string place) => new(space, place);

    // The bed is made in a signal that has room for all of it from the start: at a minute of stereo, every copy
    // made to grow it would be a sweep of the heap the more.
    private static SoundClip Place(
        string name, Acoustics space, double seconds, Func<Signal, Signal> fill, CallList calls) =>
        new(
            name,
            () =>
            [
                fill(new Signal(seconds + Overlap, room: RingingOn + space.Seconds).ToStereo())
                    .In(space)
                    .ToLoop(seconds, BedLoudness, Mastering.HalfRate),
            ],
            Mastering.HalfRate)
        {
            Calls = calls,
        };


    // An unbroken sound runs past the end of the loop, and fades out there while its own beginning fades in.
    private static Signal Bed(Signal sound) => sound.Fade(Overlap, Overlap);

    // A gust is louder as well as higher, so one curve drives both.
    private static Signal Wind(double low, double high, int seed, double seconds = Seconds)
    {
        double[] gusts = Gusts(seconds, low, high, seed);
        return Bed(Rush(seconds + Overlap, gusts, seed).Shape([.. gusts.Select(Math.Sqrt)]).Normalise());
    }

    // About one change of heart in the wind every three seconds.
    private static double[] Gusts(double seconds, double low, double high, int seed)
    {
        var dice = new Chance(seed);
        double[] points = new double[(int)(seconds / 3) + 1];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = dice.Between(low, high);
        }

        return points;
    }

    // A tunnel is an organ pipe: moving air sounds its harmonics.
    private static Signal Draught(int seed) =>
        Bed(Noise(Seconds + Overlap, seed).Through(q: 14, [Hertz("A2")], [Hertz("A3")], [Hertz("E4")]));

    // Waves come in sets, never quite on the beat, and break now on one side and now on the other.
    private static Signal Surf(Signal surf, int seed)
    {
        var dice = new Chance(seed);
        for (double at = 0; at < Seconds; at += dice.Between(5, 9))
        {
            Signal wave = Wave(dice.Between(6, 8.5), seed + (int)at);
            surf.Add(wave, at, gain: dice.Between(0.5, 0.8), pan: dice.Between(-0.6, 0.6));
        }

        return surf;
    }

    // It gathers low, breaks bright, and hisses back down the sand.
    private static Signal Wave(double seconds, int seed) =>
        Rush(seconds, [250, 400, 900, 1200, 1500, 1800], seed).Shape([0, 0.4, 1, 0.5, 0.22, 0.08, 0]);

    private static Signal Cuckoo(int take) =>
        new Signal().Play(Hoot, string.Join(" . . . ", Enumerable.Repeat("G5 . E5 -", 2 + take)), step: 0.15);

    /// <summary>The calls of one place, each a clip of a few takes.</summary>
    private sealed class CallList(Acoustics space, string place) : List<Call>
    {
        public CallList Add(
            string name,
            double every,
            double gain,
            int takes,
            Func<int, Signal> call,
            double pitch = 0,
            double width = 0.6)
        {
            var clip = new SoundClip(
                $"{place}{name}",
                () =>
                [
                    .. Enumerable.Range(0, takes)
                        .Select(take => call(take).In(space).ToOneShot(CallLoudness, Mastering.HalfRate)),
                ],
                Mastering.HalfRate)
            {
                PitchSpread = (float)pitch,
                LevelSpread = 2,
            };
            Add(new Call(clip, (float)every, (float)width, (float)gain));
            return this;
        }
    }
}
