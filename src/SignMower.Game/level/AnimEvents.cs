
namespace SignMower.Game;

/// <summary>Receives the camera animations' events: they hand the camera to its controller and take it back.</summary>
public class AnimEvents : Script
{
    public Camera cameraMain = null!;

    /// <summary>The controller takes over and the animator stops.</summary>
    public void GoPlaying()
    {
        var control = cameraMain.Get<CameraControl>();
        if (control is not null) control.Enabled = true;
        var animator = cameraMain.Get<Animator>();
        if (animator is not null) animator.Enabled = false;
    }

    /// <summary>The controller lets go of the camera.</summary>
    public void BackToTop()
    {
        var control = cameraMain.Get<CameraControl>();
        if (control is not null) control.Enabled = false;
    }
}
