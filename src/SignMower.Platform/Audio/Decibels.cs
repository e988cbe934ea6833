namespace SignMower.Platform.Audio;

/// <summary>Mixer levels: decibels to linear gain and back. −80 dB and below count as silence, as on a mixing desk.</summary>
public static class Decibels
{
    public const float Silence = -80f;

    /// <summary>10^(dB/20): 0 dB is 1, −20 dB is 0.1, −40 dB is 0.01.</summary>
    public static float ToGain(float decibels) =>
        decibels <= Silence || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) => gain <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
