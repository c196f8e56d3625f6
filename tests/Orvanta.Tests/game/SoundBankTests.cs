/*
 * Measures the generated sounds as numbers: peaks, loudness, the seams of loops, stereo width,
 * variety and pitch. Takes splits each take of a clip into a left and a right channel of floats,
 * and the small functions at the end turn those into decibels, correlation or the strength of a
 * frequency. Effects, notes and calls are judged as one-shots that must die away, while the menu
 * tune and the ambiences are judged as loops. The limits are ranges, so a sound may change as long
 * as it stays inside them.
 */
namespace Orvanta.Tests;

public sealed class SoundBankTests
{
    private static readonly SoundClip[] Notes =
    [
        SoundBank.Note(Instrument.Piano, 21),
        SoundBank.Note(Instrument.Piano, 60),
        SoundBank.Note(Instrument.Bell, 108),
    ];

    private static readonly SoundClip[] Calls =
        [.. Ambience.All.SelectMany(place => place.Calls).Select(call => call.Clip)];

    private static readonly SoundClip[] Loops = [SoundBank.MenuTune, .. Ambience.All];

    private static IEnumerable<(SoundClip Clip, float[] Left, float[] Right)> Takes(IEnumerable<SoundClip> clips) =>
        clips.SelectMany(clip => clip.Takes.Select(take => (clip, Channel(take, 0), Channel(take, 1))));

    [Fact]
    public void EveryNameHasOneEffect()
    {
        // Reads the names by reflection, so a new field without an effect fails. Sorting keeps
        // duplicates, so a name with two effects fails as well.
        IEnumerable<string?> names = typeof(Sound).GetFields().Select(field => (string?)field.GetValue(null));

        Assert.Equal(names.Order(), SoundBank.Effects.Select(clip => clip.Name).Order());
    }

    [Fact]
    public void EveryTakeStartsAtZeroAndPeaksWithinTheCeiling()
    {
        Assert.All(Takes([.. SoundBank.Effects, .. Notes, .. Calls, .. Loops]), take =>
        {
            foreach (var channel in new[] { take.Left, take.Right })
            {
                // A wave that starts away from zero is heard as a click. The ceiling of -1.5 dB is
                // about 0.84 of full scale, and the floor of -30 dB about 0.03.
                Assert.Equal(0, channel[0], tolerance: 0.002);
                Assert.InRange(Decibels(channel.Max(Math.Abs)), -30, -1.5);
            }
        });
    }

    [Fact]
    public void OneShotsDieAwayAndAreAlikeInLoudness()
    {
        Assert.All(Takes([.. SoundBank.Effects, .. Notes, .. Calls]), take =>
        {
            // A fiftieth of a second, 20 ms. Complete silence there has a loudness of negative
            // infinity, which is why the range below starts at that.
            var fiftieth = take.Clip.Rate / 50;
            Assert.Equal((0, 0), (take.Left[^1], take.Right[^1]));
            Assert.InRange(Loudness(take.Left[^fiftieth..]), double.NegativeInfinity, -55);
            // The loudest stretch of 150 ms stands for the whole sound, so a long quiet tail does
            // not lower the result. Calls may be louder than effects and notes.
            var loudest = take.Left.Chunk(take.Clip.Rate * 15 / 100).Max(Loudness);
            Assert.InRange(loudest, Calls.Contains(take.Clip) ? -20 : -28, Calls.Contains(take.Clip) ? -12 : -18);
        });
    }

    [Fact]
    public void LoopsHaveNoClickOrDropAtTheSeam()
    {
        Assert.All(Takes(Loops), take =>
        {
            foreach (var channel in new[] { take.Left, take.Right })
            {
                // A click is a sharper bend in the wave than any in its neighbourhood.
                const int Near = 200;
                // Joins the end to the start, as playback does: index 199 is the last sample of
                // the loop and 200 the first.
                float[] seam = [.. channel[^Near..], .. channel[..Near]];
                // The second difference, 0 on a straight line and large at a corner. Entry i uses
                // samples i to i + 2, so just entries 198 and 199 reach across the join; the
                // others form the neighbourhood they are compared with.
                float[] bends = [.. seam[2..].Select((next, i) => Math.Abs(next - (2 * seam[i + 1]) + seam[i]))];
                float sharpestNearby = Math.Max(bends[..(Near - 2)].Max(), bends[Near..].Max());
                Assert.InRange(bends[(Near - 2)..Near].Max(), 0, 1.5 * sharpestNearby);

                double whole = Loudness(channel);
                // The first and last tenth of a second are compared with the whole loop, so a fade
                // at either end would show as a drop.
                Assert.InRange(Loudness(channel[^(take.Clip.Rate / 10)..]) - whole, -15, 10);
                Assert.InRange(Loudness(channel[..(take.Clip.Rate / 10)]) - whole, -15, 10);
            }
        });
    }

    [Fact]
    public void EachPlaceLastsAMinuteWithCallsOverItAndAnEchoThatDiffersBetweenTheEars()
    {
        Assert.All(Ambience.All, place =>
        {
            // The samples hold two channels in turn, so half the length divided by the rate gives
            // whole seconds, rounded down.
            Assert.InRange(place.Samples.Length / 2 / place.Rate, 60, 90);
            Assert.InRange(place.Calls.Count, 2, 4);
            Assert.All(place.Calls, call => Assert.InRange(call.Every, 1, 60));
        });

        // Apart, yet one room: the two ears agree on the sound and differ on its echoes, which are all that is left
        // at the end of an effect.
        Assert.All(Takes([SoundBank.MenuTune, Ambience.Forest]), take =>
            Assert.InRange(Correlation(take.Left, take.Right), 0.2, 0.97));
        Assert.All(Takes([GetEffect(Sound.Magic), GetEffect(Sound.Drop)]), take =>
            Assert.InRange(Correlation(Tail(take.Left), Tail(take.Right)), -0.8, 0.8));
    }

    [Fact]
    public void TheBusiestEffectsComeInTakesAndStrayOnlyAsFarAsTheyMay()
    {
        Assert.All([Sound.Drop, Sound.Magic, Sound.Combine, Sound.MenuClick, Sound.Error, Sound.Tap], name =>
        {
            var takes = GetEffect(name).Takes;
            // Each take must differ from the others in its samples; the same take listed twice
            // would add no variety.
            Assert.Equal(takes.Length, takes.Distinct(new SameSamples()).Count());
            Assert.InRange(takes.Length, 3, 5);
        });

        // What is in key may not go out of it, and nothing strays so far as to sound like another thing.
        Assert.All(SoundBank.Effects.Concat(Notes), clip => Assert.InRange(clip.PitchSpread, 0, 0.05));
        Assert.All(Notes.Append(GetEffect(Sound.CompleteLevel)), clip => Assert.Equal(0, clip.PitchSpread));
        Assert.All(SoundBank.Effects.Concat(Calls), clip => Assert.InRange(clip.LevelSpread, 0.5, 2));
    }

    [Theory]
    [InlineData(Instrument.Piano, 60, "Piano60", 261.63)]
    [InlineData(Instrument.Bell, 81, "Bell81", 880)]
    public void NotesAreInTuneAndTheSameEveryTime(Instrument instrument, int midiNote, string name, double hertz)
    {
        SoundClip note = SoundBank.Note(instrument, midiNote);

        // The right pitch has to beat its octaves and neighbours 1% away, about a sixth of a
        // semitone.
        double[] candidates = [hertz / 2, hertz * 0.99, hertz, hertz * 1.01, hertz * 2];
        Assert.Equal(hertz, candidates.MaxBy(candidate => Strength(Channel(note.Samples, 0), candidate)));
        Assert.Equal(name, note.Name);
        // Compares the samples, so the second call must produce the same sound and not merely the
        // same name.
        Assert.Equal(note.Samples, SoundBank.Note(instrument, midiNote).Samples);
    }

    /// <summary>
    /// The last fifth, where mostly echo is left.
    /// </summary>
    private static float[] Tail(float[] samples) => samples[^(samples.Length / 5)..];

    private static SoundClip GetEffect(string name) => SoundBank.Effects.Single(clip => clip.Name == name);

    /// <summary>
    /// Even positions are left and odd ones right. Dividing by 32768 maps the range of a short to
    /// -1 up to just below 1.
    /// </summary>
    private static float[] Channel(short[] frames, int channel) =>
        [.. frames.Where((_, i) => i % 2 == channel).Select(sample => sample / 32768f)];

    /// <summary>
    /// Full scale is 0 dB, half of it about -6, and an amplitude of 0 gives negative infinity.
    /// </summary>
    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>
    /// The root mean square in decibels: a constant 0.1 gives -20.
    /// </summary>
    private static double Loudness(float[] samples) => Decibels(Math.Sqrt(samples.Average(sample => sample * sample)));

    /// <summary>
    /// 1 means identical channels, -1 inverted ones and values near 0 unrelated ones. Dividing by
    /// both energies removes the effect of volume; a silent channel would give NaN.
    /// </summary>
    private static double Correlation(float[] left, float[] right) =>
        left.Zip(right, (l, r) => (double)l * r).Sum()
        / Math.Sqrt(left.Sum(l => (double)l * l) * right.Sum(r => (double)r * r));

    /// <summary>
    /// One term of a Fourier transform. Combining the cosine and sine sums makes the result
    /// independent of the phase at which the note starts.
    /// </summary>
    private static double Strength(float[] samples, double hertz) =>
        double.Hypot(
            samples.Select((sample, i) => sample * Math.Cos(Math.Tau * hertz * i / SoundClip.SampleRate)).Sum(),
            samples.Select((sample, i) => sample * Math.Sin(Math.Tau * hertz * i / SoundClip.SampleRate)).Sum());

    /// <summary>
    /// Arrays compare by reference by default, so without this Distinct would count equal takes as
    /// different.
    /// </summary>
    private sealed class SameSamples : IEqualityComparer<short[]>
    {
        public bool Equals(short[]? x, short[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, which is all a hash must guarantee; takes of the same
        /// length are told apart by Equals.
        /// </summary>
        public int GetHashCode(short[] samples) => samples.Length;
    }
}
