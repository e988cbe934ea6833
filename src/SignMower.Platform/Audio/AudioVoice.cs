namespace SignMower.Platform.Audio;

/// <summary>
/// One sound that should be heard now, as the desktop output reads it. <see cref="Id"/> is new for every
/// Play and every one-shot, so a changed id means "start again"; an id that is no longer listed has ended.
/// <see cref="Volume"/> is linear (source volume, one-shot scale and mixer group gain multiplied).
/// </summary>
public readonly record struct AudioVoice(
    long Id,
    SoundSource Source,
    Sound Clip,
    bool Loop,
    bool OneShot,
    float Volume,
    float Pitch,
    bool Paused,
    float Time);
