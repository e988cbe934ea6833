namespace SignMower.Platform.Audio;

/// <summary>
/// Plays a clip (looped or once) and any number of one-shots over it. The platform only keeps time;
/// the desktop host makes the sound, reading <see cref="AudioSystem.CollectVoices"/> each frame.
/// Deactivating or disabling the source stops it; <see cref="PlayOnCreated"/> plays the clip each time the
/// source becomes active and enabled (in that frame's animate phase, so a source set up in code right
/// after it was added plays too). Clip lengths come from <see cref="Sound.Length"/>; a clip of unknown
/// length (0) ends at once unless it loops.
/// </summary>
public sealed class SoundSource : SwitchableComponent
{
    private static long voiceCounter;

    private Sound? clipField;
    private float volumeField = 1f;
    private float pitchField = 1f;

    public bool Loop;
    public bool PlayOnCreated;
    public bool Muted;
    public MixerGroup? Output;

    [NonSerialized] private bool playing;
    [NonSerialized] private bool paused;
    [NonSerialized] private float position;
    [NonSerialized] private long voiceId;
    [NonSerialized] private bool awakePlayDue;
    [NonSerialized] private List<OneShot>? oneShots;

    /// <summary>The clip Play starts; changing it stops the clip that is playing.</summary>
    public Sound? Clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(clipField, value)) return;
            clipField = value;
            playing = false;
            paused = false;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volumeField;
        set => volumeField = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and so pitch); 0..3.</summary>
    public float Pitch
    {
        get => pitchField;
        set => pitchField = Math.Clamp(value, 0f, 3f);
    }

    /// <summary>The clip is playing (paused counts as not); one-shots do not count.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float PlayedSeconds => playing ? position : 0f;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => oneShots?.Count ?? 0;

    /// <summary>Starts the clip from its beginning (again, if it was playing).</summary>
    public void Play()
    {
        awakePlayDue = false;
        if (!CanPlay("Play") || clipField is null) return;
        playing = true;
        paused = false;
        position = 0f;
        voiceId = NextVoice();
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        awakePlayDue = false;
        playing = false;
        paused = false;
        position = 0f;
        oneShots?.Clear();
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (playing || OneShotCount > 0) paused = true;
    }

    public void Resume() => paused = false;

    /// <summary>Plays <paramref name="sound"/> once over whatever is playing; shots overlap freely.</summary>
    public void PlayOnce(Sound sound, float volume = 1f)
    {
        if (sound is null || !CanPlay("PlayOneShot")) return;
        (oneShots ??= new()).Add(new OneShot(NextVoice(), sound, MathF.Max(0f, volume)));
    }

    /// <summary>The level this source reaches the speakers at: its volume through its mixer group.</summary>
    public float EffectiveVolume => Muted ? 0f : volumeField * (Output?.Gain ?? 1f);

    internal void Collect(List<AudioVoice> into)
    {
        float level = EffectiveVolume;
        if (playing && clipField is not null)
            into.Add(new AudioVoice(voiceId, this, clipField, Loop, false, level, pitchField, paused, position));
        if (oneShots is null) return;
        foreach (var s in oneShots)
            into.Add(new AudioVoice(s.Id, this, s.Clip, false, true, level * s.Scale, pitchField, paused, s.Position));
    }

    /// <summary>Keeps time: a clip that is not looped stops at its end, a one-shot goes at its end.</summary>
    internal void Advance(float dt)
    {
        if (awakePlayDue)
        {
            awakePlayDue = false;
            if (PlayOnCreated && IsRunning && !playing) Play();
        }
        if (paused) return;
        float step = dt * pitchField;
        if (playing && clipField is not null)
        {
            float length = clipField.Length;
            position += step;
            if (Loop) { if (length > 0f) position %= length; }
            else if (position >= length) { playing = false; position = 0f; }
        }
        if (oneShots is null || oneShots.Count == 0) return;
        for (int i = 0; i < oneShots.Count; i++) oneShots[i] = oneShots[i] with { Position = oneShots[i].Position + step };
        oneShots.RemoveAll(static s => s.Position >= s.Clip.Length);
    }

    internal override void OnAttached() => owner.engine!.System<AudioSystem>().Register(this);

    internal override void OnActiveChanged(bool active) => RunningChanged();

    internal override void OnEnabledChanged() => RunningChanged();

    internal override void OnRemoved()
    {
        Stop();
        owner.engine?.System<AudioSystem>().Unregister(this);
    }

    private void RunningChanged()
    {
        if (owner?.engine is null) return;
        if (IsRunning) awakePlayDue = true;
        else Stop();
    }

    private bool CanPlay(string what)
    {
        if (IsRunning) return true;
        Engine.Current?.Log.Info($"{what}: the audio source on '{Name}' is not active and enabled, nothing plays");
        return false;
    }

    private static long NextVoice() => Interlocked.Increment(ref voiceCounter);

    private readonly record struct OneShot(long Id, Sound Clip, float Scale, float Position = 0f);
}
