using static Orvanta.Game.Sounds.Animals;
using static Orvanta.Game.Sounds.Foley;
using static Orvanta.Game.Sounds.Instruments;
using static Orvanta.Game.Sounds.Score;
using static Orvanta.Game.Sounds.Sources;

namespace Orvanta.Game.Sounds;

/// <summary>A quiet loop for each of the seven places.</summary>
public static class Ambience
{
    private const double Seconds = 18;
    private const double Overlap = 2;
    private const double Loudness = -28;
    private const double PolkaStep = Seconds / 64;

    private const string PolkaTune = """
        G5 E5 G5 E5 | C5 E5 G5 - | F5 D5 F5 D5 | B4 D5 G5 - | F5 E5 D5 F5 | B5 A5 G5 F5 | E5 G5 A5 G5 | E5 - . . |
        G5 E5 G5 E5 | C5 E5 G5 - | A5 F5 A5 F5 | C5 F5 A5 - | G5 C6 G5 E5 | F5 G5 D5 B4 | C5 E5 G5 E5 | C5 - . . |
        """;

    private const string PolkaOomPah = """
        C3 E4+G4 G2 E4+G4 | C3 E4+G4 G2 E4+G4 | D3 B3+F4 G2 B3+F4 | D3 B3+F4 G2 B3+F4 |
        D3 B3+F4 G2 B3+F4 | D3 B3+F4 G2 B3+F4 | C3 E4+G4 G2 E4+G4 | C3 G2 A2 B2 |
        C3 E4+G4 G2 E4+G4 | C3 E4+G4 E3 E4+G4 | F3 C4+A4 C3 C4+A4 | F3 C4+A4 C3 C4+A4 |
        G2 E4+G4 C3 E4+G4 | D3 B3+F4 G2 B3+F4 | C3 E4+G4 G2 E4+G4 | C3 G2 A2 B2 |
        """;

    /// <summary>Wind in the leaves, songbirds, a cuckoo and a woodpecker.</summary>
    public static SoundClip Forest { get; } = Loop(nameof(Forest), Acoustics.Outdoors, scene => scene
        .Add(Wind([500, 900, 600, 1300, 700, 1000, 500], seed: 1), gain: 0.15)
        .Add(Scatter(Seconds - 2, count: 6, seed: 2, Birdsong), at: 0.6, gain: 0.15)
        .Play(Hoot, "G5 . E5 - . . . G5 . E5 -", step: 0.15, at: 3, gain: 0.09)
        .Add(Woodpecker(), at: 9, gain: 0.35));

    /// <summary>A hollow draught, drips, ringing crystals and a far-off pick.</summary>
    public static SoundClip Mine { get; } = Loop(nameof(Mine), Acoustics.Cavern, scene => scene
        .Add(Draught(seed: 4), gain: 0.15)
        .Add(Scatter(Seconds - 1, count: 13, seed: 5, dice => Bubble(dice.Between(700, 1500))), at: 0.4, gain: 0.45)
        .Play(Bell, "E6 . . A5 . . . . C6 B5", step: 1.4, at: 2, gain: 0.1)
        .Add(Clink(Hertz("A5"), 0.2).LowPass([1800]), at: [9, 9.9, 10.8], gain: 0.14));

    /// <summary>A fountain, wind chimes and a passing bee.</summary>
    public static SoundClip Garden { get; } = Loop(nameof(Garden), Acoustics.Outdoors, scene => scene
        .Add(Bed(Trickle(Seconds + Overlap, bubbles: 600, seed: 6)), gain: 0.11)
        .Add(Wind([700, 1100, 800, 1200, 700], seed: 7), gain: 0.04)
        .Play(Bell, "G5 . E6 C6 . . D6 . . . A5", step: 0.19, at: 1, gain: 0.15)
        .Play(Bell, "A5 C6 . G6 . E6 . . . . C6", step: 0.23, at: 11, gain: 0.13)
        .Add(Bee(4.5), at: 5.5, gain: 0.15)
        .Add(Chirp(0.07, 3200), at: [4.6, 4.8, 15.5, 15.68, 15.86], gain: 0.07));

    /// <summary>Surf, gulls and a creaking hull.</summary>
    public static SoundClip Cove { get; } = Loop(nameof(Cove), Acoustics.Outdoors, scene => scene
        .Add(Wind([220, 300, 240, 320, 220], seed: 8), gain: 0.16)
        .Add(Wave(7.5, seed: 9), at: [0, 11.6], gain: 0.8)
        .Add(Wave(7, seed: 10), at: 6, gain: 0.6)
        .Add(Gull(0.55), at: [5.2, 16.9], gain: 0.15)
        .Add(Gull(0.26), at: [5.9, 6.25, 6.6], gain: 0.1)
        .Add(Creak(1.3, [22, 48, 65, 30], seed: 11), at: 11.2, gain: 0.35));

    /// <summary>A gong, a slow drum and a flute, with the jungle's frogs and insects outside.</summary>
    public static SoundClip Temple { get; } = Loop(nameof(Temple), Acoustics.Cavern, scene => scene
        .Add(Wind([260, 380, 280, 420, 260], seed: 12), gain: 0.06)
        .Add(Cicadas(6), at: [2, 11.5], gain: 0.04)
        .Add(Gong(Hertz("D3"), 2), at: 0.2, gain: 0.3)
        .Play(Drum, "D3 . . A3 D3 . . . D3 . A3 A3 D3 . . . D3 . . A3 D3", step: 0.5625, at: 4.7, gain: 0.18)
        .Play(Flute, "A4 - C5 D5 - - - . F5 D5 C5 - A4 - - -", step: 0.375, at: 7, gain: 0.08)
        .Add(Croak(760), at: [3.4, 3.85, 14.6, 15.05, 15.5], gain: 0.15));

    /// <summary>Crickets, an owl, and a lullaby over slow, dreaming chords.</summary>
    public static SoundClip Night { get; } = Loop(nameof(Night), Acoustics.Hall, scene => scene
        .Play(Pad, "A3+E4 F3+C4 C4+G4", step: Seconds / 3, gain: 0.05)
        .Add(Scatter(Seconds, count: 26, seed: 14, _ => Cricket(Hertz("C8"))), gain: 0.035)
        .Add(Scatter(Seconds, count: 15, seed: 15, _ => Cricket(Hertz("A7"))), at: 0.3, gain: 0.022)
        .Play(Celesta, ". . E6 C6 A5 - . . | . . C6 A5 F5 - . . | . . G5 D6 C6 - . .", step: 0.75, gain: 0.1)
        .Add(OwlCall(), at: 11.2, gain: 0.12));

    /// <summary>A fairground organ's polka, muffled by the canvas, and a breeze.</summary>
    public static SoundClip Circus { get; } = Loop(nameof(Circus), Acoustics.Hall, scene => scene
        .Play(Organ, PolkaTune, PolkaStep, gain: 0.2)
        .Play(Organ, PolkaOomPah, PolkaStep, gain: 0.1)
        .LowPass([1500])
        .Add(Wind([420, 600, 480, 700, 450, 620, 420], seed: 16), gain: 0.08));

    /// <summary>Every loop, in the order of the map.</summary>
    public static IReadOnlyList<SoundClip> All { get; } = [Forest, Mine, Garden, Cove, Temple, Night, Circus];

    private static SoundClip Loop(string name, Acoustics space, Func<Signal, Signal> fill) =>
        new(name, () => fill(new Signal(Seconds + Overlap)).In(space).ToLoop(Seconds, Loudness));

    // An unbroken sound runs past the end of the loop, and fades out there while its own beginning fades in.
    private static Signal Bed(Signal sound) => sound.Fade(Overlap, Overlap);

    // A gust is louder as well as higher, so one curve drives both.
    private static Signal Wind(double[] hertz, int seed) =>
        Bed(Rush(Seconds + Overlap, hertz, seed).Shape([.. hertz.Select(Math.Sqrt)]).Normalise());

    // A tunnel is an organ pipe: moving air sounds its harmonics.
    private static Signal Draught(int seed) =>
        Bed(Noise(Seconds + Overlap, seed).Through(q: 14, [Hertz("A2")], [Hertz("A3")], [Hertz("E4")]));

    // It gathers low, breaks bright, and hisses back down the sand.
    private static Signal Wave(double seconds, int seed) =>
        Rush(seconds, [250, 400, 900, 1200, 1500, 1800], seed).Shape([0, 0.4, 1, 0.5, 0.22, 0.08, 0]);
}
