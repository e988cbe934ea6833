namespace SignMower.Platform;

/// <summary>
/// A bus of a mixer that sources play through. Its level is the mixer parameter named
/// <see cref="volumeParameter"/> (0 dB when it has none), applied on top of its parent's.
/// </summary>
public sealed class AudioMixerGroup : EngineObject
{
    public AudioMixerGroup(AudioMixer audioMixer, string name, string? volumeParameter = null, AudioMixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(audioMixer);
        if (parent is not null && !ReferenceEquals(parent.audioMixer, audioMixer))
            throw new ArgumentException("a group's parent must belong to the same mixer", nameof(parent));
        this.audioMixer = audioMixer;
        this.name = name;
        this.volumeParameter = volumeParameter;
        this.parent = parent;
        audioMixer.AddGroup(this);
    }

    public AudioMixer audioMixer { get; }

    /// <summary>The exposed parameter that holds this group's level in decibels ("MusicVolume", say).</summary>
    public string? volumeParameter { get; }

    /// <summary>The group this one feeds (the master, say), or null for the top.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>This group's own level, in decibels.</summary>
    public float VolumeDecibels =>
        volumeParameter is not null && audioMixer.GetFloat(volumeParameter, out float db) ? db : 0f;

    /// <summary>Linear gain of everything played through this group: its level times every parent's.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.parent) gain *= Decibels.ToGain(g.VolumeDecibels);
            return gain;
        }
    }
}
