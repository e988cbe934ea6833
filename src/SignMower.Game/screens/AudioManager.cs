
namespace SignMower.Game;

/// <summary>
/// Plays the music and the interface sounds and switches the master and music channels between full
/// (0 dB) and quiet (−40 dB). Nothing here is saved: every start begins with everything on.
/// </summary>
public class AudioManager : Script
{
    public static AudioManager Instance = null!;

    public Mixer audioMixer = null!;
    public SoundSource MusicAudio = null!;
    public SoundSource UIAudio = null!;
    public Sound[] BackGroundMusic = Array.Empty<Sound>();
    public Sound SignPoint = null!;
    public Sound BtnClick = null!;
    public Sound GameFailed = null!;

    private bool MasterVolClose = true;
    private bool MuiscVolClose = true;

    protected override void OnFirstFrame()
    {
        Instance = this;
        PlayMusicClip(BackGroundMusic[0]);
    }

    public void PlayMusicClip(Sound sound)
    {
        MusicAudio.Clip = sound;
        MusicAudio.Play();
    }

    /// <summary>Plays a sound once on the interface source, over whatever it is already playing.</summary>
    public void PlayUIClip(Sound sound) => UIAudio.PlayOnce(sound);

    public void MasterVolume()
    {
        audioMixer.SetDecibels("MasterVolume", MasterVolClose ? -40f : 0f);
        MasterVolClose = !MasterVolClose;
    }

    public void MuiscVolume()
    {
        audioMixer.SetDecibels("MusicVolume", MuiscVolClose ? -40f : 0f);
        MuiscVolClose = !MuiscVolClose;
    }

    public void SetMasterVolume(float volume) => audioMixer.SetDecibels("MasterVolume", volume);
    public void SetMusicVolume(float volume) => audioMixer.SetDecibels("MusicVolume", volume);
    public void SetSoundEffectVolume(float volume) => audioMixer.SetDecibels("SoundEffectVolume", volume);
}
