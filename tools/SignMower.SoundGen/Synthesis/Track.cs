namespace SignMower.SoundGen.Synthesis;

/// <summary>
/// A mono buffer that voices are mixed into. A looping track wraps whatever runs past its
/// end back onto its start, so tails cross the seam exactly as they would in playback.
/// </summary>
public sealed class Track
{
    public const int SampleRate = 22050;

    public Track(double seconds, bool loops)
    {
        Samples = new double[(int)Math.Round(seconds * SampleRate)];
        Loops = loops;
    }

    public double[] Samples { get; }

    public bool Loops { get; }

    public int Length => Samples.Length;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, double value)
    {
        if (Loops)
        {
            Samples[((index % Length) + Length) % Length] += value;
        }
        else if (index >= 0 && index < Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Renders <paramref name="voice"/> (seconds since its start to a value) from <paramref name="start"/> for <paramref name="seconds"/>.</summary>
    public void Render(double start, double seconds, Func<double, double> voice)
    {
        int first = ToSamples(start);
        int count = ToSamples(seconds);
        for (int i = 0; i < count; i++)
        {
            Add(first + i, voice((double)i / SampleRate));
        }
    }

    /// <summary>
    /// One-pole low-pass over the whole track. On a loop it runs twice round and keeps the second
    /// pass, so the filter's state at the seam is the one it would have in playback.
    /// </summary>
    public void LowPass(double cutoffHz)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
        double state = 0;
        if (Loops)
        {
            foreach (double x in Samples)
            {
                state += a * (x - state);
            }
        }
        for (int i = 0; i < Length; i++)
        {
            state += a * (Samples[i] - state);
            Samples[i] = state;
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence so a one-shot never ends on a step.</summary>
    public void FadeOut(double seconds)
    {
        int count = Math.Min(Length, ToSamples(seconds));
        for (int i = 0; i < count; i++)
        {
            double g = (double)i / count;
            Samples[Length - 1 - i] *= g * g;
        }
    }

    /// <summary>Removes any DC offset, which a loop would otherwise carry round as a constant push.</summary>
    public void RemoveDc()
    {
        double mean = Samples.Average();
        for (int i = 0; i < Length; i++)
        {
            Samples[i] -= mean;
        }
    }

    public double Peak() => Samples.Max(Math.Abs);

    /// <summary>Scales the track so its loudest sample sits at <paramref name="peak"/> of full scale.</summary>
    public void Normalise(double peak)
    {
        double scale = peak / Math.Max(Peak(), 1e-9);
        for (int i = 0; i < Length; i++)
        {
            Samples[i] *= scale;
        }
    }

    public short[] ToPcm16() =>
        Samples.Select(x => (short)Math.Clamp(Math.Round(x * short.MaxValue), -short.MaxValue, short.MaxValue)).ToArray();
}
