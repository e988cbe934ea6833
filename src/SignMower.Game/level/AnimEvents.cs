using SignMower.Platform;

namespace SignMower.Game;

/// <summary>Receives the camera animations' events: they hand the camera to its controller and take it back.</summary>
public class AnimEvents : MonoBehaviour
{
    public Camera cameraMain = null!;

    /// <summary>The controller takes over and the animator stops.</summary>
    public void GoPlaying()
    {
        var control = cameraMain.GetComponent<CameraControl>();
        if (control is not null) control.enabled = true;
        var animator = cameraMain.GetComponent<Animator>();
        if (animator is not null) animator.enabled = false;
    }

    /// <summary>The controller lets go of the camera.</summary>
    public void BackToTop()
    {
        var control = cameraMain.GetComponent<CameraControl>();
        if (control is not null) control.enabled = false;
    }
}
