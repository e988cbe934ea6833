using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// Brings in the joystick steering once the level manager has made the mower: the steering looks the
/// mower up when it is created, so its object waits inactive until this runs. Created after the level
/// manager, so this OnFirstFrame follows the level manager's first frame; and before the camera, so the
/// steering moves the mower before the camera follows it in each frame.
/// </summary>
public sealed class SteeringStart : Script
{
    /// <summary>The inactive object carrying <see cref="TeachMove"/>.</summary>
    public SceneObject steering = null!;

    protected override void OnFirstFrame()
    {
        RouteEngineSound();
        steering.IsActive = true;
    }

    // The mower template is made before the scene's mixer exists; put its engine on the sound-effect bus
    // so the sound switch in the settings reaches it.
    private static void RouteEngineSound()
    {
        var engine = SceneObject.FindByTag(Tags.Mower)?.Get<SoundSource>();
        var effects = SceneObject.Find("AudioManager")?.Get<AudioManager>()?.UIAudio?.Output;
        if (engine is not null && effects is not null) engine.Output = effects;
    }
}
