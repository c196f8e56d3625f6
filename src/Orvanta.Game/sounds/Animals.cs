using static Orvanta.Game.Sounds.Sources;

namespace Orvanta.Game.Sounds;

/// <summary>Single calls. Big throats are pulses through gliding formants; small ones are near whistles.</summary>
internal static class Animals
{
    /// <summary>A crow's hoarse, open-beaked cry.</summary>
    public static Signal Caw(double seconds, double hertz) =>
        Pulses(seconds, [hertz * 0.85, hertz, hertz * 0.97, hertz * 0.75], roughness: 0.04, seed: (int)hertz)
            .Flutter(hertz: 68, depth: 0.7)
            .Through(q: 5, [950, 1300, 1250, 1000], [1500, 1750, 1700, 1450], [2600])
            .Shape([0, 1, 1, 0.9, 0.6, 0]);

    /// <summary>A pig's nasal grunt, opening from "o" to "i".</summary>
    public static Signal Oink(double seconds, double hertz) =>
        Pulses(seconds, [hertz * 0.6, hertz, hertz * 1.5, hertz * 0.8], roughness: 0.18, seed: (int)hertz)
            .Add(Noise(seconds, seed: 1), gain: 0.03)
            .Through(q: 6, [400, 560, 380], [850, 1150, 1900], [2400])
            .Flutter(hertz: 36, depth: 0.5)
            .Shape([0, 1, 0.9, 0.8, 0]);

    /// <summary>A big cat's roar: slack folds and much breath, through jaws that open and close.</summary>
    public static Signal Growl(double seconds) =>
        Pulses(seconds, [70, 135, 150, 120, 85, 55], roughness: 0.22, seed: 2)
            .Add(Noise(seconds, seed: 3), gain: 0.05)
            .LowPass([700, 1500, 1100, 500])
            .Through(q: 4, [190], [350, 640, 560, 320], [750, 1100, 950, 700], [2100])
            .Flutter(hertz: 27, depth: 0.6)
            .Shape([0, 0.9, 1, 0.85, 0.5, 0.25, 0]);

    /// <summary>A hollow, breathy note: a cuckoo's, or any bird's that whistles through a closed beak.</summary>
    public static Signal Hoot(double hertz, double seconds) =>
        Tone(seconds, [hertz * 0.92, hertz * 1.01, hertz, hertz, hertz * 0.93], harmonics: [1, 0.08, 0.03])
            .Add(Noise(seconds, seed: 4).Through(q: 6, [hertz]), gain: 0.12)
            .Shape([0, 1, 0.9, 0.6, 0]);

    /// <summary>
    /// An owl's "hoo": a low voice through the puffed-out throat, which rings at its own pitch and an octave up, with
    /// breath on it and a little wobble where the note swells.
    /// </summary>
    public static Signal Hoo(double hertz, double seconds) =>
        Pulses(seconds, [hertz * 0.9, hertz * 1.02, hertz, hertz * 0.96, hertz * 0.88], roughness: 0.02, (int)hertz)
            .Through(q: 9, [hertz * 0.9, hertz * 1.02, hertz, hertz * 0.96], [hertz * 2], [hertz * 3.1])
            .Add(Noise(seconds, seed: 4).Through(q: 5, [hertz * 2.2]), gain: 0.08)
            .Flutter(hertz: 7, depth: 0.12)
            .Shape([0, 0.7, 1, 0.85, 0.4, 0]);

    /// <summary>"Hoo, hu-hoo"; another take answers with a longer "hoo-oo".</summary>
    public static Signal OwlCall(int take) => take == 0
        ? new Signal().Play(Hoo, "A4 - - . . G4 . G4 - - - - -", step: 0.085)
        : new Signal().Play(Hoo, "G4 - - - . . . A4 . G4 - - - - - - -", step: 0.085, take: 1);

    /// <summary>
    /// A mouse's squeak: a tiny larynx buzzing high, so its harmonics are far apart, through a mouth that opens on it.
    /// </summary>
    public static Signal Squeak(double seconds, double hertz) =>
        Pulses(seconds, [hertz * 0.8, hertz, hertz * 1.08, hertz * 0.9], roughness: 0.04, seed: (int)hertz)
            .Through(q: 7, [hertz * 0.8, hertz, hertz * 1.08, hertz * 0.9], [hertz * 2.1], [hertz * 3])
            .Flutter(hertz: 70, depth: 0.3)
            .Shape([0, 1, 0.85, 0.6, 0]);

    /// <summary>A bat's chitter: quick, buzzing syllables that fall in pitch, each with a nasal ring.</summary>
    public static Signal Chitter(double seconds, double hertz, int seed) =>
        Pulses(seconds, [hertz * 1.3, hertz * 0.85], roughness: 0.08, seed)
            .Through(q: 5, [hertz * 2.6, hertz * 1.9], [hertz * 4.2, hertz * 3.4])
            .Shape([0, 1, 0.7, 0]);

    /// <summary>A quick downward sweep: one syllable of a bird or a bat.</summary>
    public static Signal Chirp(double seconds, double hertz) =>
        Tone(seconds, [hertz * 1.25, hertz * 0.8], harmonics: [1, 0.06]).Shape([0, 1, 0.6, 0]);

    /// <summary>A songbird's phrase, never twice the same: two slurred whistles, then a trill.</summary>
    public static Signal Birdsong(Chance dice)
    {
        double hertz = dice.Between(2100, 3100);
        double pace = dice.Between(0.07, 0.12);
        Signal slur = Whistle(0.15, [hertz * 0.8, hertz * dice.Between(1, 1.3), hertz]).Shape([0, 1, 0.7, 0]);
        Signal song = new Signal().Add(slur, at: [0, 0.22]);
        int syllables = (int)dice.Between(3, 9);
        for (int i = 0; i < syllables; i++)
        {
            song.Add(Chirp(pace * 0.7, hertz * (1.2 - (0.03 * i))), at: 0.46 + (i * pace), gain: 0.8 - (0.06 * i));
        }

        return song;
    }

    /// <summary>A beak drumming on a hollow trunk; each take is another bird, or another tree.</summary>
    public static Signal Woodpecker(int take) =>
        Pulses(0.5 + (0.2 * take), [19 + (3 * take), 15 + take], roughness: 0.03, seed: 7 + take)
            .Through(q: 22, [820 - (60 * take)], [1350 + (90 * take)])
            .Shape([1, 0.8, 0]);

    /// <summary>A chorus of insects that swells and dies down.</summary>
    public static Signal Cicadas(double seconds, int seed) =>
        Noise(seconds, seed).Through(q: 9, [4200]).Flutter(hertz: 21, depth: 0.7).Shape([0, 1, 0]);

    /// <summary>A gull's falling, nasal mew.</summary>
    public static Signal Gull(double seconds) =>
        Tone(seconds, [900, 1400, 1250, 1120, 880], harmonics: [0.7, 1, 0.4, 0.12])
            .Flutter(hertz: 55, depth: 0.3)
            .Shape([0, 1, 0.8, 0.5, 0]);

    /// <summary>A clown's bulb horn: a reed that honks through a brass bell.</summary>
    public static Signal Honk(double seconds) =>
        Pulses(seconds, [330, 350, 340], roughness: 0.05, seed: 9)
            .Through(q: 6, [700], [1400], [2300])
            .Shape([0, 1, 0.9, 0.7, 0]);

    /// <summary>A bee that wanders by.</summary>
    public static Signal Bee(double seconds) =>
        Pulses(seconds, [215, 228, 219, 232, 208, 196], roughness: 0.01, seed: 5)
            .Through(q: 2, [420], [900])
            .Shape([0, 0.3, 1, 0.5, 0.15, 0]);

    /// <summary>Three strokes of a cricket's wing.</summary>
    public static Signal Cricket(double hertz) =>
        Whistle(0.12, [hertz]).Flutter(hertz: 25, depth: 1).Shape([0.6, 1, 0.7]);

    /// <summary>A tree frog's rattle.</summary>
    public static Signal Croak(double hertz) =>
        Pulses(0.28, [38, 55], roughness: 0.03, seed: 6)
            .Through(q: 16, [hertz, hertz * 1.15], [hertz * 2.1])
            .Shape([0, 0.8, 1, 0]);
}
