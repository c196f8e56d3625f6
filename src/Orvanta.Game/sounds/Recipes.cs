/*
 * Builds the game's effects by layering struck, noisy and played signals, with times in seconds.
 * SoundBank hands these methods to its clips, runs a recipe when samples are needed, adds the
 * shared room and sets the final loudness, so gains here only balance one layer against another.
 * Recipes with a take parameter are called with 0, 1 and 2 to give three variants. Chained calls
 * work on the signal built so far, so a Shape or LowPass at the end covers the whole mix, while
 * one inside an Add touches that layer alone.
 */
using static Orvanta.Game.Sounds.Animals;
using static Orvanta.Game.Sounds.Foley;
using static Orvanta.Game.Sounds.Instruments;
using static Orvanta.Game.Sounds.Score;
using static Orvanta.Game.Sounds.Sources;

namespace Orvanta.Game.Sounds;

/// <summary>How each effect is made; <see cref="Sound"/> says what each one is.</summary>
internal static class Recipes
{
    // Signals to the player. They are heard all the time, so they are short, rounded and in key.

    // The busiest of them come in takes: like a finger, no two are quite alike.

    public static Signal MenuClick(int take) =>
        Ring(Hertz("G5"), 0.09 - (0.01 * take), attack: 0.002 + (0.0007 * take), [
            new(1, 1, 1), new(0.5, 0.5 - (0.1 * take), 0.8), new(2.5, 0.12 + (0.04 * take), 0.4)]);

    /// <summary>
    /// The bubble starts from 1, 1.1 or 1.2 times C4 by take, so it shifts along with the knock's
    /// note.
    /// </summary>
    public static Signal Tap(int take) =>
        Knock(Hertz(Pick(take, "C5", "D5", "A4")), 0.1)
            .Add(Bubble(Hertz("C4") * (1 + (0.1 * take))), gain: 0.3)
            .LowPass([2200]);

    /// <summary>
    /// The bounce lands at 0.085, 0.1 or 0.115 s by take. The last knock has a gain of 0 except in
    /// take 2, so only that take bounces audibly twice.
    /// </summary>
    public static Signal Drop(int take) =>
        Knock(Hertz(Pick(take, "C4", "D4", "A3")), 0.18)
            .Add(Thud(Hertz("C3") * (1 + (0.06 * take))), gain: 0.5)
            .Add(Knock(Hertz(Pick(take, "G4", "E4", "A4")), 0.1), at: 0.085 + (0.015 * take), gain: 0.3)
            .Add(Knock(Hertz("G4"), 0.06), at: 0.15, gain: take == 2 ? 0.12 : 0)
            .LowPass([2000]);

    /// <summary>
    /// The step shrinks from 0.13 to 0.12 to 0.11 s, so takes differ in pace as well as in notes.
    /// </summary>
    public static Signal Error(int take) =>
        new Signal().Play(
            Marimba, Pick(take, "F4 D4+B3 -", "F4 B3+D4 -", "E4 D4+B3 -"), step: 0.13 - (0.01 * take), take: take);

    public static Signal Beep() =>
        Tone(0.09, [Hertz("C6")], harmonics: [1, 0, 0.06]).Fade(attack: 0.006, release: 0.03);

    public static Signal Accept() => new Signal().Play(Celesta, "G5 C6+E5", step: 0.11);

    /// <summary>
    /// The celesta enters at 0.16 s, two steps of 0.08, as the third note of the run. Its written
    /// length is 0, yet it still sounds because Celesta adds 0.8 s of ringing.
    /// </summary>
    public static Signal Combine(int take) =>
        new Signal()
            .Play(Marimba, Pick(take, "C5 G5", "E5 G5", "G4 C5"), step: 0.08, take: take)
            .Add(Celesta(Hertz(Pick(take, "C6", "C6", "G5")), 0), at: 0.16, gain: 0.6);

    /// <summary>
    /// The harp's three notes fill 3 * 0.05 s, and the celesta takes over at 0.15; change the
    /// harp's step and that entry must move too. The seed differs by take, so the rush of air does
    /// as well.
    /// </summary>
    public static Signal Magic(int take) =>
        new Signal()
            .Play(Harp, Pick(take, "C5 E5 G5", "C5 G5 E5", "E5 G5 C6"), step: 0.05, gain: 0.6, take: take)
            .Play(
                Celesta,
                Pick(take, "A5 C6 D6 E6 G6", "G5 A5 C6 E6 G6", "C6 D6 E6 G6 A6"),
                step: 0.055,
                at: 0.15,
                gain: 0.55)
            .Add(Rush(0.7, [2000, 4500], seed: 1 + take).Shape([0, 1, 0.4, 0]), gain: 0.05)
            .In(Acoustics.Hall);

    public static Signal Complete() =>
        new Signal()
            .Play(Celesta, "E5 G5 C6 - -", step: 0.11)
            .Play(Harp, "C4 . G4+E4", step: 0.11, gain: 0.5)
            .In(Acoustics.Hall);

    /// <summary>
    /// The parts share one step to stay aligned. The flute reaches its last C6 on step 7, and the
    /// celesta enters at 0.76 = 8 * 0.095, together with the harp's E4.
    /// </summary>
    public static Signal CompleteLevel() =>
        new Signal()
            .Play(Flute, "G4 C5 E5 G5 - A5 B5 C6 - - - - -", step: 0.095, gain: 0.6)
            .Play(Harp, "C3+E4 . . F3+C4+A4 . G3+D4 . C3+G3 E4 G4 C5", step: 0.095, gain: 0.45)
            .Play(Celesta, "C6 E6 G6 C7", step: 0.095, at: 0.76, gain: 0.3)
            .In(Acoustics.Hall);

    public static Signal AddCoins() =>
        Jingle(0.4, coins: 8, seed: 2).Play(Bell, "G5 C6 E6", step: 0.09, at: 0.12, gain: 0.45);

    // Metal and glass.

    public static Signal Coins() => Jingle(0.36, coins: 7, seed: 3);

    public static Signal Iron() =>
        Clink(Hertz("G4"), 0.9)
            .Add(Clink(Hertz("D5"), 0.55), gain: 0.6)
            .Add(Snap(2400, 0.04), gain: 0.7)
            .Add(Thud(150), gain: 0.5);

    /// <summary>
    /// Shape comes before the later layers, so it thins out the shards but leaves the ringing clink
    /// and the snap at full strength. Pitch and length are drawn in turn from the same dice, so
    /// swapping the draws changes the shards.
    /// </summary>
    public static Signal Glass() =>
        Scatter(0.45, count: 18, seed: 4, dice => Clink(dice.Between(2200, 5000), dice.Between(0.06, 0.25)))
            .Shape([1, 0.6, 0.3, 0.2])
            .Add(Clink(Hertz("G6"), 0.4), gain: 0.6)
            .Add(Snap(3800, 0.18))
            .LowPass([8000]);

    /// <summary>
    /// The ratchet's gaps shorten, 0.055, 0.045 then 0.04 s, before latch and knock fall together
    /// as the clunk.
    /// </summary>
    public static Signal Lever() =>
        new Signal()
            .Add(Latch(1150), at: [0, 0.055, 0.1, 0.14], gain: 0.4)
            .Add(Latch(680), at: 0.21)
            .Add(Knock(Hertz("G3"), 0.2), at: 0.21, gain: 0.8);

    /// <summary>
    /// Gain comes first in the chain, so it halves the opening click and nothing added after it.
    /// </summary>
    public static Signal Unlock() =>
        Latch(1400).Gain(0.5)
            .Add(Rush(0.13, [1500, 2400], seed: 5).Shape([0, 1, 0]), at: 0.02, gain: 0.2)
            .Add(Latch(1050), at: 0.13, gain: 0.6)
            .Add(Latch(780), at: 0.22)
            .Add(Knock(Hertz("G3"), 0.22), at: 0.225, gain: 0.8)
            .Add(Clink(Hertz("C6"), 0.5), at: 0.23, gain: 0.15);

    // Wood.

    public static Signal AxeHit() =>
        Knock(290, 0.2)
            .Add(Snap(1900, 0.08))
            .Add(Thud(120), gain: 0.7)
            .Add(Crackle(0.2, [300, 50], hertz: 1600, seed: 6).Decay(), at: 0.015, gain: 0.6);

    /// <summary>
    /// The bounces close up as a falling plank's do: gaps of 0.14, 0.1, 0.07 and 0.045 s, each
    /// knock no louder than the one before.
    /// </summary>
    public static Signal WoodDrop() =>
        Knock(Hertz("G3"), 0.25)
            .Add(Snap(1100, 0.04), gain: 0.5)
            .Add(Knock(310, 0.18), at: 0.14, gain: 0.6)
            .Add(Knock(230, 0.14), at: 0.24, gain: 0.4)
            .Add(Knock(330, 0.1), at: [0.31, 0.355], gain: 0.18);

    public static Signal WoodCreak() => Creak(0.7, [35, 80, 135, 110, 165, 60], seed: 7);

    /// <summary>
    /// The second snap and the higher knock arrive almost together, at 0.07 and 0.075 s, and are
    /// heard as a second break.
    /// </summary>
    public static Signal WoodCrunch() =>
        Crackle(0.4, [500, 260, 120, 40], hertz: 1200, seed: 8)
            .Shape([1, 0.6, 0.8, 0.3, 0])
            .Add(Snap(1700, 0.09), at: [0, 0.07], gain: 0.6)
            .Add(Knock(210, 0.2), gain: 0.5)
            .Add(Knock(340, 0.12), at: 0.075, gain: 0.35);

    public static Signal DragWood() => Scrape(0.6, seed: 9);

    /// <summary>
    /// The slats knock at gaps shrinking from 0.08 to 0.05 s, and the stop falls at 0.34 s, just as
    /// the 0.35 s scrape ends.
    /// </summary>
    public static Signal OpeningShutters() =>
        Scrape(0.35, seed: 10).Gain(0.6)
            .Add(Creak(0.35, [120, 230, 260], seed: 11), gain: 0.5)
            .Add(Knock(420, 0.07), at: [0, 0.08, 0.15, 0.21, 0.26], gain: 0.35)
            .Add(Knock(Hertz("A3"), 0.2), at: 0.34);

    // Cloth, leaves, fire and water.

    public static Signal CottonRip() =>
        Crackle(0.42, [160, 420, 260, 700, 900], hertz: 2000, seed: 12)
            .Add(Rush(0.42, [1400, 3000], seed: 13), gain: 0.3)
            .Shape([0.3, 0.9, 0.45, 0.9, 1, 0.8, 0]);

    // Half a second, there and back, so that repeats join into one scrubbing.
    public static Signal Cleaning() =>
        Rush(0.5, [900, 1900, 1100, 1500, 800], seed: 14).Flutter(hertz: 60, depth: 0.25).Shape([0, 1, 0.08, 0.8, 0]);

    /// <summary>
    /// Shaping after the mix makes twigs and air swell together, with peaks near 0.08 and 0.24 s,
    /// like two shakes.
    /// </summary>
    public static Signal Bush() =>
        Crackle(0.55, [700, 1100, 300], hertz: 3000, seed: 15)
            .Add(Rush(0.55, [2600, 1800], seed: 16), gain: 0.45)
            .Shape([0, 1, 0.4, 0.85, 0.3, 0.4, 0.1, 0]);

    /// <summary>
    /// The crackle has its own shape and runs 0.1 s longer than the rush, so sparks outlast the
    /// flare.
    /// </summary>
    public static Signal Fire() =>
        Rush(0.9, [200, 750, 420, 300, 220], seed: 17)
            .Flutter(hertz: 13, depth: 0.3)
            .Shape([0, 1, 0.7, 0.4, 0.25, 0.1, 0])
            .Add(Crackle(1, [45, 25, 10], hertz: 2400, seed: 18).Shape([0.6, 1, 0.3]), gain: 0.6);

    /// <summary>
    /// The opening bubble is added after the last Shape, so the overall fade does not touch it.
    /// </summary>
    public static Signal Water() =>
        Trickle(0.65, bubbles: 34, seed: 19)
            .Add(Rush(0.6, [1400, 2400, 1800], seed: 20).Shape([0, 1, 0.5, 0.25, 0.1, 0]), gain: 0.5)
            .Shape([1, 1, 0.7, 0.2])
            .Add(Bubble(300), gain: 0.6);

    public static Signal Water2() =>
        Scatter(0.5, count: 7, seed: 21, dice => Bubble(dice.Between(190, 420)))
            .Add(Rush(0.6, [350, 800, 400], seed: 22).Shape([0, 1, 0.4, 0]), gain: 0.3)
            .Add(Trickle(0.4, bubbles: 6, seed: 23), at: 0.2, gain: 0.2);

    // Animals.

    // Chitters at uneven spacing, over the soft beats of leathery wings.
    public static Signal Bat() =>
        new Signal()
            .Add(Chitter(0.04, 1900, seed: 24), at: 0, gain: 0.7)
            .Add(Chitter(0.035, 2100, seed: 25), at: 0.075, gain: 0.55)
            .Add(Chitter(0.05, 1750, seed: 26), at: 0.14, gain: 0.75)
            .Add(Chitter(0.03, 2000, seed: 27), at: 0.235, gain: 0.5)
            .Add(Chitter(0.045, 1850, seed: 28), at: 0.29, gain: 0.6)
            .Add(Rush(0.1, [600, 300], seed: 24).Shape([0, 1, 0.3, 0]), at: [0.02, 0.2, 0.38], gain: 0.5)
            .In(Acoustics.Outdoors);

    public static Signal Crow() => Caw(0.3, 470).Add(Caw(0.36, 440), at: 0.4, gain: 0.9).In(Acoustics.Outdoors);

    /// <summary>
    /// Starts are set from the lengths: 0.09 s then a start at 0.13, 0.07 s more then 0.24, which
    /// leaves 0.04 s of silence each time.
    /// </summary>
    public static Signal Mouse() =>
        Squeak(0.09, 2700).Add(Squeak(0.07, 3000), at: 0.13, gain: 0.8).Add(Squeak(0.16, 2850), at: 0.24);

    public static Signal Owl() => OwlCall(take: 0).In(Acoustics.Outdoors);

    public static Signal Pig() => Oink(0.2, 125).Add(Oink(0.28, 150), at: 0.27);

    public static Signal Roar() => Growl(1.1).In(Acoustics.Outdoors);

    /// <summary>
    /// Through low-passes at 1.5 times the top of the last resonance, here 1725 Hz, so the highest
    /// band must stay last or the others would be muffled. Shape follows it and brings both ends to
    /// zero.
    /// </summary>
    private static Signal Scrape(double seconds, int seed) =>
        Pulses(seconds, [55, 95, 85, 50], roughness: 0.6, seed)
            .Add(Noise(seconds, seed), gain: 0.05)
            .Through(q: 7, [190], [340, 380], [620, 700], [1150])
            .Shape([0, 1, 0.8, 1, 0.7, 0]);

}
