using System.Diagnostics;
using Raylib_cs;
using SignMower.Desktop.Native;

namespace SignMower.Desktop;

/// <summary>
/// Makes the engine's sounds heard. Once per rendered frame it compares the voices the engine lists
/// with what it is playing: new voices start (looped ones as music streams, the rest as sound aliases,
/// so one-shots of the same clip overlap), ended ones stop, and every voice gets its volume, pitch and
/// pause state again. Without a sound device it stays silent and looks for one every few seconds (see
/// <see cref="SoundDeviceSearch"/>); a device whose music has stopped moving for a few seconds is taken
/// as gone (headphones pulled, the sound server restarted), closed, and looked for in the same way.
/// </summary>
public sealed class AudioOut : IDisposable
{
    private readonly Action<string> log;
    private readonly Dictionary<long, Playback> playing = new();
    private readonly Dictionary<string, Raylib_cs.Sound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<Music>> idleMusic = new(StringComparer.Ordinal);
    private readonly HashSet<string> unplayable = new(StringComparer.Ordinal);
    private readonly List<AudioVoice> voices = new();
    private readonly HashSet<long> listed = new();
    private readonly List<long> ended = new();
    private bool disposed;
    private SoundDeviceSearch? search;

    /// <summary>The music's place when it last moved, and when that was: music standing still while it plays means the device is gone.</summary>
    private float lastHeard;
    private long lastHeardAt = Stopwatch.GetTimestamp();

    private static readonly TimeSpan SilentAtMost = TimeSpan.FromSeconds(3);

    private AudioOut(Action<string> log, bool live)
    {
        this.log = log;
        IsLive = live;
        if (!live) search = new SoundDeviceSearch();
    }

    /// <summary>Opens the sound device; with none, returns an output that stays silent (and says so once).</summary>
    public static AudioOut Create(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // Without a device the native libraries would print their own lines; the one below says it all.
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) log("audio: no sound device, running silent until one is found");
        return new AudioOut(log, ready);
    }

    /// <summary>A sound device is open.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Voices sounding now.</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Brings the sound in line with the engine's voices; call once per rendered frame.</summary>
    public void Sync(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (disposed) return;
        if (!IsLive)
        {
            if (search?.Found() != true) return;
            search = null;
            IsLive = true;
            lastHeardAt = Stopwatch.GetTimestamp();
            log("audio: sound device found");
        }

        voices.Clear();
        if (engine.HasSystem<AudioSystem>()) engine.System<AudioSystem>().CollectVoices(voices);
        GroupLevels.Follow();

        listed.Clear();
        foreach (var voice in voices)
        {
            listed.Add(voice.Id);
            if (!playing.TryGetValue(voice.Id, out var playback))
            {
                if (voice.Paused) continue;
                var started = Start(voice);
                if (started is null) continue;
                playing[voice.Id] = playback = started;
                // Music that has only just begun has not moved yet.
                if (started.IsMusic) lastHeardAt = Stopwatch.GetTimestamp();
            }
            Apply(playback, voice);
        }

        ended.Clear();
        foreach (var id in playing.Keys)
            if (!listed.Contains(id)) ended.Add(id);
        foreach (var id in ended)
        {
            Release(playing[id]);
            playing.Remove(id);
        }
        if (MusicStoodStill()) Lose();
    }

    /// <summary>Whether music has been playing without moving on for longer than <see cref="SilentAtMost"/>.</summary>
    private bool MusicStoodStill()
    {
        float heard = 0f;
        bool any = false;
        foreach (var p in playing.Values)
        {
            if (!p.IsMusic || p.Paused) continue;
            any = true;
            heard += Raylib.GetMusicTimePlayed(p.Music);
        }
        long now = Stopwatch.GetTimestamp();
        if (!any || heard != lastHeard)
        {
            (lastHeard, lastHeardAt) = (heard, now);
            return false;
        }
        return Stopwatch.GetElapsedTime(lastHeardAt, now) > SilentAtMost;
    }

    /// <summary>The device went away: everything made on it goes with it, and the search for one begins.</summary>
    private void Lose()
    {
        log("audio: the sound device stopped, looking for it again");
        Close();
        IsLive = false;
        search = new SoundDeviceSearch();
    }

    /// <summary>Releases every sound and closes the device.</summary>
    private void Close()
    {
        foreach (var p in playing.Values) Release(p);
        playing.Clear();
        foreach (var pool in idleMusic.Values)
            while (pool.Count > 0) Raylib.UnloadMusicStream(pool.Pop());
        idleMusic.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Pauses everything that plays while the engine is held; the next <see cref="Sync"/> brings each sound back as its voice says.</summary>
    public void Hold()
    {
        // Held music stands still, rightly.
        lastHeardAt = Stopwatch.GetTimestamp();
        if (!IsLive || disposed) return;
        foreach (var p in playing.Values)
        {
            if (p.Paused) continue;
            if (p.IsMusic) Raylib.PauseMusicStream(p.Music);
            else Raylib.PauseSound(p.Sound);
            p.Paused = true;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        search?.Dispose();
        if (IsLive) Close();
    }

    private Playback? Start(AudioVoice voice)
    {
        var path = voice.Clip.SourcePath;
        if (path is null || unplayable.Contains(path)) return null;
        int slot = GroupLevels.SlotOf(voice.Source.Output);
        if (voice.Loop)
        {
            // A stream loops without a gap, which a re-triggered sound would leave.
            if (!TakeMusic(path, out var music)) return Unplayable(path);
            music.Looping = true;
            if (slot >= 0) GroupLevels.Attach(music.Stream, slot);
            Raylib.PlayMusicStream(music);
            return new Playback(path, music, slot);
        }
        if (!sounds.TryGetValue(path, out var sound))
        {
            sound = Raylib.LoadSound(path);
            if (!Raylib.IsSoundValid(sound)) return Unplayable(path);
            sounds[path] = sound;
        }
        // An alias shares the samples but plays on its own, so shots of one clip overlap.
        var alias = Raylib.LoadSoundAlias(sound);
        if (slot >= 0) GroupLevels.Attach(alias.Stream, slot);
        Raylib.PlaySound(alias);
        return new Playback(path, alias, slot);
    }

    private bool TakeMusic(string path, out Music music)
    {
        if (idleMusic.TryGetValue(path, out var pool) && pool.Count > 0)
        {
            music = pool.Pop();
            return true;
        }
        music = Raylib.LoadMusicStream(path);
        return Raylib.IsMusicValid(music);
    }

    private Playback? Unplayable(string path)
    {
        if (unplayable.Add(path)) log($"audio: cannot play '{path}'");
        return null;
    }

    private static void Apply(Playback p, AudioVoice voice)
    {
        // The group's share of the level ramps on the sound thread; the rest is the voice's own.
        float group = GroupLevels.Gain(p.Slot);
        float volume = MathF.Max(0f, p.Slot < 0 ? voice.Volume : group > 1e-6f ? voice.Volume / group : 0f);
        float pitch = MathF.Max(0.01f, voice.Pitch);
        if (p.IsMusic)
        {
            Raylib.SetMusicVolume(p.Music, volume);
            Raylib.SetMusicPitch(p.Music, pitch);
            if (voice.Paused != p.Paused)
            {
                if (voice.Paused) Raylib.PauseMusicStream(p.Music); else Raylib.ResumeMusicStream(p.Music);
                p.Paused = voice.Paused;
            }
            Raylib.UpdateMusicStream(p.Music);
        }
        else
        {
            Raylib.SetSoundVolume(p.Sound, volume);
            Raylib.SetSoundPitch(p.Sound, pitch);
            if (voice.Paused != p.Paused)
            {
                if (voice.Paused) Raylib.PauseSound(p.Sound); else Raylib.ResumeSound(p.Sound);
                p.Paused = voice.Paused;
            }
        }
    }

    private void Release(Playback p)
    {
        if (p.Slot >= 0) GroupLevels.Detach(p.IsMusic ? p.Music.Stream : p.Sound.Stream, p.Slot);
        if (p.IsMusic)
        {
            Raylib.StopMusicStream(p.Music);
            if (!idleMusic.TryGetValue(p.Path, out var pool)) idleMusic[p.Path] = pool = new Stack<Music>();
            pool.Push(p.Music);
        }
        else
        {
            Raylib.StopSound(p.Sound);
            Raylib.UnloadSoundAlias(p.Sound);
        }
    }

    private sealed class Playback
    {
        public Playback(string path, Music music, int slot)
        {
            Path = path;
            Music = music;
            IsMusic = true;
            Slot = slot;
        }

        public Playback(string path, Raylib_cs.Sound sound, int slot)
        {
            Path = path;
            Sound = sound;
            Slot = slot;
        }

        /// <summary>The group level processor on its stream (see <see cref="GroupLevels"/>), or -1.</summary>
        public int Slot { get; }

        public string Path { get; }
        public bool IsMusic { get; }
        public Music Music { get; }
        public Raylib_cs.Sound Sound { get; }
        public bool Paused { get; set; }
    }
}
