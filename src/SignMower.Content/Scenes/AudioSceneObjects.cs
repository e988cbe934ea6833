using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// The audio manager and its mixer: a master bus with a music bus and a sound-effect bus under it, each
/// level exposed in decibels and starting at 0 dB; a looped music source on the music bus and an
/// interface source for one-shots on the sound-effect bus.
/// </summary>
public static class AudioSceneObjects
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SoundEffectVolume = "SoundEffectVolume";

    public static void Build()
    {
        var mixer = new AudioMixer("AudioMixer")
            .Expose(MasterVolume, 0f)
            .Expose(MusicVolume, 0f)
            .Expose(SoundEffectVolume, 0f);
        var master = new AudioMixerGroup(mixer, "Master", MasterVolume);
        var music = new AudioMixerGroup(mixer, "Music", MusicVolume, master);
        var effects = new AudioMixerGroup(mixer, "SoundEffect", SoundEffectVolume, master);

        SceneObjects.Create("AudioManager", go =>
        {
            var manager = go.AddComponent<AudioManager>();
            manager.audioMixer = mixer;

            var musicSource = new GameObject("MusicAudio", go.transform).AddComponent<AudioSource>();
            musicSource.loop = true;
            musicSource.volume = 0.6f;
            musicSource.outputAudioMixerGroup = music;
            manager.MusicAudio = musicSource;

            var uiSource = new GameObject("UIAudio", go.transform).AddComponent<AudioSource>();
            uiSource.outputAudioMixerGroup = effects;
            manager.UIAudio = uiSource;

            manager.BackGroundMusic = new[] { Clip("Sounds/Music") };
            manager.SignPoint = Clip("Sounds/SignPoint");
            manager.BtnClick = Clip("Sounds/Click");
            manager.GameFailed = Clip("Sounds/GameFailed");
        });
    }

    private static AudioClip Clip(string path) =>
        Resources.Load<AudioClip>(path) ?? throw new InvalidOperationException($"sound '{path}' is missing from the assets");
}
