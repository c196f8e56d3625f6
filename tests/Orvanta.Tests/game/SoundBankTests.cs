namespace Orvanta.Tests;

public sealed class SoundBankTests
{
    private const int Rate = SoundClip.SampleRate;

    private static readonly SoundClip[] OneShots =
    [
        .. SoundBank.Effects,
        SoundBank.Note(Instrument.Piano, 21),
        SoundBank.Note(Instrument.Piano, 60),
        SoundBank.Note(Instrument.Bell, 108),
    ];

    private static readonly SoundClip[] Loops = [SoundBank.MenuTune, .. Ambience.All];

    [Fact]
    public void EveryNameHasOneEffect()
    {
        IEnumerable<string?> names = typeof(Sound).GetFields().Select(field => (string?)field.GetValue(null));

        Assert.Equal(names.Order(), SoundBank.Effects.Select(clip => clip.Name).Order());
    }

    [Fact]
    public void EveryClipStartsAtZeroAndPeaksUnderMinusOneDecibel()
    {
        Assert.All(OneShots.Concat(Loops), clip =>
        {
            Assert.Equal(0, clip.Samples[0], tolerance: 0.002);
            Assert.True(clip.Samples.All(float.IsFinite), clip.Name);
            Assert.InRange(Decibels(clip.Samples.Max(Math.Abs)), -24, -1);
        });
    }

    [Fact]
    public void OneShotsDieAwayAndAreAlikeInLoudness()
    {
        Assert.All(OneShots, clip =>
        {
            Assert.Equal(0, clip.Samples[^1], tolerance: 0);
            Assert.InRange(Loudness(clip.Samples[^(Rate / 50)..]), double.NegativeInfinity, -55);
            Assert.InRange(clip.Samples.Chunk(Rate * 15 / 100).Max(Loudness), -28, -18);
        });
    }

    [Fact]
    public void LoopsHaveNoClickOrDropAtTheSeam()
    {
        Assert.All(Loops, clip =>
        {
            // A click is a sharper bend in the wave than any in its neighbourhood.
            const int Near = 200;
            float[] seam = [.. clip.Samples[^Near..], .. clip.Samples[..Near]];
            float[] bends = [.. seam[2..].Select((next, i) => Math.Abs(next - (2 * seam[i + 1]) + seam[i]))];
            float sharpestNearby = Math.Max(bends[..(Near - 2)].Max(), bends[Near..].Max());
            Assert.InRange(bends[(Near - 2)..Near].Max(), 0, 1.5 * sharpestNearby);

            double whole = Loudness(clip.Samples);
            Assert.InRange(Loudness(clip.Samples[^(Rate / 10)..]) - whole, -15, 10);
            Assert.InRange(Loudness(clip.Samples[..(Rate / 10)]) - whole, -15, 10);
        });
    }

    [Theory]
    [InlineData(Instrument.Piano, 60, "Piano60", 261.63)]
    [InlineData(Instrument.Bell, 81, "Bell81", 880)]
    public void NotesAreInTuneAndTheSameEveryTime(Instrument instrument, int midiNote, string name, double hertz)
    {
        SoundClip note = SoundBank.Note(instrument, midiNote);

        double[] candidates = [hertz / 2, hertz * 0.99, hertz, hertz * 1.01, hertz * 2];
        Assert.Equal(hertz, candidates.MaxBy(candidate => Strength(note.Samples, candidate)));
        Assert.Equal(name, note.Name);
        Assert.Equal(note.Samples, SoundBank.Note(instrument, midiNote).Samples);
    }

    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    private static double Loudness(float[] samples) => Decibels(Math.Sqrt(samples.Average(sample => sample * sample)));

    private static double Strength(float[] samples, double hertz) =>
        double.Hypot(
            samples.Select((sample, i) => sample * Math.Cos(Math.Tau * hertz * i / Rate)).Sum(),
            samples.Select((sample, i) => sample * Math.Sin(Math.Tau * hertz * i / Rate)).Sum());
}
