namespace Orvanta.Game.Sounds;

/// <summary>Two-pole filters whose frequency follows a <see cref="Curve"/>.</summary>
internal static class Filters
{
    /// <summary>An inaudible offset that keeps feedback off denormal numbers, which are many times slower.</summary>
    public const float DenormalGuard = 1e-18f;

    private const double FlatQ = 0.707;
    private const int SamplesPerRetuning = 32;

    private enum Response
    {
        Low,
        Band,
        High,
    }

    /// <summary>Keeps what lies below a frequency.</summary>
    public static Signal LowPass(this Signal signal, ReadOnlySpan<double> hertz) =>
        Apply(signal, Response.Low, hertz, FlatQ);

    /// <summary>Keeps what lies above a frequency.</summary>
    public static Signal HighPass(this Signal signal, ReadOnlySpan<double> hertz) =>
        Apply(signal, Response.High, hertz, FlatQ);

    /// <summary>Keeps what lies around a frequency; a higher <paramref name="q"/> is a narrower band.</summary>
    public static Signal BandPass(this Signal signal, ReadOnlySpan<double> hertz, double q) =>
        Apply(signal, Response.Band, hertz, q);

    /// <summary>A new signal: this one heard through the resonances of a throat, a plank or a box.</summary>
    public static Signal Through(this Signal excitation, double q, params ReadOnlySpan<double[]> resonances)
    {
        double seconds = (double)excitation.Length / Signal.Rate;
        var body = new Signal(seconds);
        var band = new Signal(seconds);
        foreach (double[] hertz in resonances)
        {
            body.Add(band.Truncate(0).Add(excitation).BandPass(hertz, q));
        }

        // A band-pass lets through a skirt of treble that no throat or plank would.
        return body.LowPass([1.5 * resonances[^1].Max()]).Normalise();
    }

    // A trapezoidal state-variable filter: unlike a biquad, it stays stable while it is retuned.
    private static Signal Apply(Signal signal, Response response, ReadOnlySpan<double> hertz, double q)
    {
        for (int channel = 0; channel < signal.Channels; channel++)
        {
            Apply(signal.Channel(channel), response, hertz, q);
        }

        return signal;
    }

    private static void Apply(Span<float> samples, Response response, ReadOnlySpan<double> hertz, double q)
    {
        double damping = 1 / q;
        double bandState = 0;
        double lowState = 0;
        for (int start = 0; start < samples.Length; start += SamplesPerRetuning)
        {
            double tuning = Math.Tan(Math.PI * Curve.At(hertz, (double)start / samples.Length) / Signal.Rate);
            double scale = 1 / (1 + (tuning * (tuning + damping)));
            foreach (ref float sample in samples.Slice(start, Math.Min(SamplesPerRetuning, samples.Length - start)))
            {
                double high = (sample + DenormalGuard - ((damping + tuning) * bandState) - lowState) * scale;
                double band = (tuning * high) + bandState;
                double low = (tuning * band) + lowState;
                bandState = band + (tuning * high);
                lowState = low + (tuning * band);
                sample = (float)(response switch
                {
                    Response.Low => low,
                    Response.Band => band * damping,
                    _ => high,
                });
            }
        }
    }
}
