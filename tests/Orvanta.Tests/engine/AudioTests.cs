/*
 * Plays short made-up clips through a mixer and examines the samples it returns, with no sound
 * device involved. Buffers are stereo, with left samples at even places and right ones at odd. The
 * clips are shaped so that a few numbers tell what happened: ramps of opposite sign, a pure tone,
 * a constant knock over silence. Listen runs a whole world and reduces what it hears to the times
 * and levels of the calls.
 */
namespace Orvanta.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// The sound frames that pass in one world step; reading this many after each step keeps mixer
    /// and world in time.
    /// </summary>
    private const int FramesPerStep = SoundClip.SampleRate / World.FramesPerSecond;

    [Fact]
    public void A_playing_strays_within_its_clip_s_spreads_and_picks_among_its_takes()
    {
        var mixer = new Mixer();
        var audio = new Audio(mixer);
        // The two takes rise and fall, so the sign of an early sample tells which one was picked.
        var clip = new SoundClip("knock", () => [Ramp(40, 8000), Ramp(40, -8000)])
        {
            PitchSpread = 0.1f,
            LevelSpread = 2,
        };
        // The takes come from a function; reading them here has them at hand before the first
        // playing.
        _ = clip.Takes;
        var dice = new Dice(3);
        var heard = new List<float[]>();
        for (var i = 0; i < 12; i++)
        {
            audio.PlayOnce(clip, dice);
            var buffer = new float[2 * 60];
            mixer.Read(buffer);
            heard.Add(buffer);
        }

        // Both takes, no two playings alike, and none louder or longer than the spreads allow.
        Assert.Contains(heard, buffer => buffer[2] > 0);
        Assert.Contains(heard, buffer => buffer[2] < 0);
        Assert.Equal(heard.Count, heard.Select(buffer => buffer[20]).Distinct().Count());
        // A ramp of 40 frames ends one step short of its peak, at 39/40 of 8000.
        const float Loudest = 8000f * 39 / 40 / 32768;
        // Two decibels either way are factors of 0.794 and 1.259.
        Assert.All(heard, buffer => Assert.InRange(buffer.Max(Math.Abs) / Loudest, 0.79, 1.26));
        // At a pitch lowered by a tenth, 40 frames last 40 / 0.9 = 44.4, so silence must reign
        // from frame 45.
        Assert.All(heard, buffer => Assert.Equal(0, buffer[(2 * 45)..].Max(Math.Abs)));
    }

    [Fact]
    public void Calls_over_a_loop_come_at_uneven_times_and_places_and_follow_its_level()
    {
        var (first, muted) = (Listen(seed: 1, mute: false), Listen(seed: 1, mute: true));

        Assert.Equal(first.Select(call => call.Frame), Listen(seed: 1, mute: false).Select(call => call.Frame));
        Assert.NotEqual(first.Select(call => call.Frame), Listen(seed: 2, mute: false).Select(call => call.Frame));
        Assert.Empty(muted);

        // About one a second, never bunched up or on a beat, across the stereo field and at the loop's volume.
        Assert.InRange(first.Count, 12, 30);
        int[] gaps = [.. first.Zip(first.Skip(1), (a, b) => b.Frame - a.Frame)];
        Assert.All(gaps, gap => Assert.InRange(gap, 25, 95));
        Assert.True(gaps.Distinct().Count() > gaps.Length / 2);
        Assert.Contains(first, call => call.Left > 1.2f * call.Right);
        Assert.Contains(first, call => call.Right > 1.2f * call.Left);
        // Samples at half scale and a loop at half volume make 0.25 before the call is placed left
        // or right.
        Assert.All(first, call => Assert.InRange(Math.Max(call.Left, call.Right), 0.2f, 0.5f));
    }

    [Fact]
    public void A_clip_made_at_half_the_rate_keeps_its_tone_and_adds_no_mirror_image_in_the_treble()
    {
        const int Half = SoundClip.SampleRate / 2;
        var mixer = new Mixer();
        var tone = new SoundClip(
            "tone",
            () => [[.. Enumerable.Range(0, 2 * Half).Select(i => Sine(5000, i / 2, Half))]],
            Half);
        _ = tone.Takes;
        new Audio(mixer).PlayOnce(tone, new Dice(1));
        // Half a second in stereo, from a tone that lasts a whole one, so its end is not heard.
        var heard = new float[2 * SoundClip.SampleRate / 2];
        mixer.Read(heard);

        float[] left = [.. heard.Where((_, i) => i % 2 == 0)];
        // A sine measures half its amplitude per sample: 16000 / 32768 / 2 is about 0.244.
        Assert.InRange(Strength(left, 5000) / left.Length, 0.2, 0.3);
        // Samples taken at half the rate also fit a tone at that rate less 5000 hertz, and simply
        // repeating them would let it be heard.
        Assert.InRange(Strength(left, Half - 5000) / Strength(left, 5000), 0, 0.001);
    }

    /// <summary>
    /// Correlates the samples with a cosine and a sine and joins the two, so the phase doesn't
    /// matter. The result grows with the number of samples, so callers divide by the length or
    /// compare two strengths.
    /// </summary>
    private static double Strength(float[] samples, double hertz) =>
        double.Hypot(
            samples.Select((sample, i) => sample * Math.Cos(Math.Tau * hertz * i / SoundClip.SampleRate)).Sum(),
            samples.Select((sample, i) => sample * Math.Sin(Math.Tau * hertz * i / SoundClip.SampleRate)).Sum());

    private static short Sine(double hertz, int frame, int rate) =>
        (short)(16000 * Math.Sin(Math.Tau * hertz * frame / rate));

    /// <summary>
    /// Halving the index gives both channels of a frame the same value.
    /// </summary>
    private static short[] Ramp(int frames, short peak) =>
        [.. Enumerable.Range(0, 2 * frames).Select(i => (short)(peak * (i / 2) / frames))];

    // The onsets of the calls over a silent loop at half volume, heard for twenty seconds.
    private static List<(int Frame, float Left, float Right)> Listen(int seed, bool mute)
    {
        var mixer = new Mixer();
        var world = new World(new ArtLibrary(_ => ""), seed) { Audio = new Audio(mixer) };
        using var scope = world.Enter();
        var knock = new SoundClip("knock", () => [Enumerable.Repeat((short)16384, 2 * 50).ToArray()]);
        // The loop itself is silent, so whatever is heard must be a call.
        var bed = new SoundClip("bed", () => [new short[2 * 1000]])
        {
            Calls = [new Call(knock, Every: 1, Width: 0.8f)],
        };
        _ = (knock.Takes, bed.Takes);
        var player = world.Root.AddChild("player").Add(new SoundPlayer { Clip = bed, Volume = 0.5f, Mute = mute });
        player.Play();
        var (onsets, buffer, sounding) = (new List<(int, float, float)>(), new float[2 * FramesPerStep], false);
        for (var frame = 0; frame < 20 * World.FramesPerSecond; frame++)
        {
            world.Step();
            mixer.Read(buffer);
            var loudest = buffer.Max(Math.Abs);
            // A call that sounds across several steps counts once, at the first step after
            // silence.
            if (loudest > 0 && !sounding)
            {
                onsets.Add((frame, buffer.Where((_, i) => i % 2 == 0).Max(), buffer.Where((_, i) => i % 2 == 1).Max()));
            }

            sounding = loudest > 0;
        }

        return onsets;
    }
}
