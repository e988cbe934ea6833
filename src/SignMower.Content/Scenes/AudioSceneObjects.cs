using SignMower.Game;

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
        var mixer = new Mixer("AudioMixer")
            .Expose(MasterVolume, 0f)
            .Expose(MusicVolume, 0f)
            .Expose(SoundEffectVolume, 0f);
        var master = new MixerGroup(mixer, "Master", MasterVolume);
        var music = new MixerGroup(mixer, "Music", MusicVolume, master);
        var effects = new MixerGroup(mixer, "SoundEffect", SoundEffectVolume, master);

        SceneObjects.Create("AudioManager", sceneObject =>
        {
            var manager = sceneObject.Add<AudioManager>();
            manager.audioMixer = mixer;

            var musicSource = new SceneObject("MusicAudio", sceneObject.Transform).Add<SoundSource>();
            musicSource.Loop = true;
            musicSource.Volume = 0.6f;
            musicSource.Output = music;
            manager.MusicAudio = musicSource;

            var uiSource = new SceneObject("UIAudio", sceneObject.Transform).Add<SoundSource>();
            uiSource.Output = effects;
            manager.UIAudio = uiSource;

            manager.BackGroundMusic = new[] { Clip("Sounds/Music") };
            manager.SignPoint = Clip("Sounds/SignPoint");
            manager.BtnClick = Clip("Sounds/Click");
            manager.GameFailed = Clip("Sounds/GameFailed");
        });
    }

    private static Sound Clip(string path) =>
        Assets.SoundOrSilence(path);
}
