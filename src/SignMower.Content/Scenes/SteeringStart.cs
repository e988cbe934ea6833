using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// Brings in the joystick steering once the level manager has made the mower: the steering looks the
/// mower up when it is created, so its object waits inactive until this runs. Created after the level
/// manager, so this Start follows the level manager's first frame; and before the camera, so the
/// steering moves the mower before the camera follows it in each frame.
/// </summary>
public sealed class SteeringStart : MonoBehaviour
{
    /// <summary>The inactive object carrying <see cref="TeachMove"/>.</summary>
    public GameObject steering = null!;

    protected override void Start()
    {
        RouteEngineSound();
        steering.SetActive(true);
    }

    // The mower template is made before the scene's mixer exists; put its engine on the sound-effect bus
    // so the sound switch in the settings reaches it.
    private static void RouteEngineSound()
    {
        var engine = GameObject.FindWithTag("MOWER")?.GetComponent<AudioSource>();
        var effects = GameObject.Find("AudioManager")?.GetComponent<AudioManager>()?.UIAudio?.outputAudioMixerGroup;
        if (engine is not null && effects is not null) engine.outputAudioMixerGroup = effects;
    }
}
