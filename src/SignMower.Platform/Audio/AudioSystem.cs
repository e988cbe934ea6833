namespace SignMower.Platform.Audio;

/// <summary>
/// The engine's audio sources, and the sounds they play now. It keeps playback time in the animate
/// phase (clips end, one-shots go); a desktop output mirrors <see cref="CollectVoices"/> to real sound
/// once per frame, applying each voice's volume and pitch.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<SoundSource> sources = new();

    public AudioSystem(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public IReadOnlyList<SoundSource> Sources => sources;

    /// <summary>Appends every voice that is sounding (or paused) to <paramref name="into"/>, source by source.</summary>
    public void CollectVoices(List<AudioVoice> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (var s in sources)
            if (!s.IsDestroyed) s.Collect(into);
    }

    /// <summary>A fresh list of <see cref="CollectVoices"/>.</summary>
    public List<AudioVoice> Voices()
    {
        var list = new List<AudioVoice>();
        CollectVoices(list);
        return list;
    }

    internal void Register(SoundSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Unregister(SoundSource source) => sources.Remove(source);

    void IEngineSystem.OnAnimate(float dt)
    {
        foreach (var s in sources.ToArray())
            if (!s.IsDestroyed) s.Advance(dt);
    }

    void IEngineSystem.OnSceneUnloaded() => sources.RemoveAll(static s => s.IsDestroyed);
}
