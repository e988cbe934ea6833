using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// Plays the music and the interface sounds and switches the master and music channels between full
/// (0 dB) and quiet (−40 dB). Nothing here is saved: every start begins with everything on.
/// </summary>
public class AudioManager : MonoBehaviour
{
    public static AudioManager Instance = null!;

    public AudioMixer audioMixer = null!;
    public AudioSource MusicAudio = null!;
    public AudioSource UIAudio = null!;
    public AudioClip[] BackGroundMusic = Array.Empty<AudioClip>();
    public AudioClip SignPoint = null!;
    public AudioClip BtnClick = null!;
    public AudioClip GameFailed = null!;

    private bool MasterVolClose = true;
    private bool MuiscVolClose = true;

    protected override void Start()
    {
        Instance = this;
        PlayMusicClip(BackGroundMusic[0]);
    }

    public void PlayMusicClip(AudioClip audioClip)
    {
        MusicAudio.clip = audioClip;
        MusicAudio.Play();
    }

    /// <summary>Plays a sound once on the interface source, over whatever it is already playing.</summary>
    public void PlayUIClip(AudioClip audioClip) => UIAudio.PlayOneShot(audioClip);

    public void MasterVolume()
    {
        audioMixer.SetFloat("MasterVolume", MasterVolClose ? -40f : 0f);
        MasterVolClose = !MasterVolClose;
    }

    public void MuiscVolume()
    {
        audioMixer.SetFloat("MusicVolume", MuiscVolClose ? -40f : 0f);
        MuiscVolClose = !MuiscVolClose;
    }

    public void SetMasterVolume(float volume) => audioMixer.SetFloat("MasterVolume", volume);
    public void SetMusicVolume(float volume) => audioMixer.SetFloat("MusicVolume", volume);
    public void SetSoundEffectVolume(float volume) => audioMixer.SetFloat("SoundEffectVolume", volume);
}
