/*
 * Checks how decibel levels become linear gain, by direct conversion and through a Mixer whose
 * exposed parameters drive a chain of MixerGroups.
 */
namespace SignMower.Platform.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1. At -80 the formula would give 0.0001, but exactly 0 is
    /// expected: that level and below count as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    public void DecibelsBecomeLinearGain(float db, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(db), 4);

    [Fact]
    public void OnlyExposedParametersCanBeSetAndRead()
    {
        var mixer = new Mixer("Main").Expose("MasterVolume").Expose("MusicVolume", -5f);

        Assert.True(mixer.TryGetDecibels("MusicVolume", out float authored));
        Assert.Equal(-5f, authored);
        Assert.True(mixer.SetDecibels("MasterVolume", -40f));
        Assert.True(mixer.TryGetDecibels("MasterVolume", out float master));
        Assert.Equal(-40f, master);

        // A name that was not exposed, here one letter short, returns false instead of creating a
        // parameter.
        Assert.False(mixer.SetDecibels("MasterVolum", -40f));
        Assert.False(mixer.TryGetDecibels("MasterVolum", out _));
    }

    /// <summary>
    /// Gains multiply down the chain: -20 dB and 6.0206 dB give 0.1 * 2 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-40f, 0f, 0.01f)]
    [InlineData(0f, -40f, 0.01f)]
    [InlineData(-40f, -40f, 0.0001f)]
    [InlineData(-20f, 6.0206f, 0.2f)]
    public void AGroupGainIncludesItsParents(float masterDb, float musicDb, float expected)
    {
        var mixer = new Mixer("Main").Expose("MasterVolume").Expose("MusicVolume").Expose("SoundEffectVolume");
        var master = new MixerGroup(mixer, "Master", "MasterVolume");
        var music = new MixerGroup(mixer, "Music", "MusicVolume", master);
        // The levels change after the groups exist, so Gain must follow the mixer's current
        // values.
        mixer.SetDecibels("MasterVolume", masterDb);
        mixer.SetDecibels("MusicVolume", musicDb);

        Assert.Equal(expected, music.Gain, 5);
        Assert.Same(music, mixer.FindGroup("Music"));
    }
}
