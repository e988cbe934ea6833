namespace SignMower.Platform.Audio;

/// <summary>
/// A bus of a mixer that sources play through. Its level is the mixer parameter named
/// <see cref="VolumeParameter"/> (0 dB when it has none), applied on top of its parent's.
/// </summary>
public sealed class MixerGroup : EngineObject
{
    public MixerGroup(Mixer audioMixer, string name, string? volumeParameter = null, MixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(audioMixer);
        if (parent is not null && !ReferenceEquals(parent.Mixer, audioMixer))
            throw new ArgumentException("a group's parent must belong to the same mixer", nameof(parent));
        this.Mixer = audioMixer;
        this.Name = name;
        this.VolumeParameter = volumeParameter;
        this.Parent = parent;
        audioMixer.AddGroup(this);
    }

    public Mixer Mixer { get; }

    /// <summary>The exposed parameter that holds this group's level in decibels ("MusicVolume", say).</summary>
    public string? VolumeParameter { get; }

    /// <summary>The group this one feeds (the master, say), or null for the top.</summary>
    public MixerGroup? Parent { get; }

    /// <summary>This group's own level, in decibels.</summary>
    public float VolumeDecibels =>
        VolumeParameter is not null && Mixer.TryGetDecibels(VolumeParameter, out float db) ? db : 0f;

    /// <summary>Linear gain of everything played through this group: its level times every parent's.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= Decibels.ToGain(g.VolumeDecibels);
            return gain;
        }
    }
}
