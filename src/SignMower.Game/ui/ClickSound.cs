
namespace SignMower.Game;

/// <summary>
/// The interface's click, on a button of a template: its click plays the audio manager's <c>BtnClick</c>
/// through <c>PlayUIClip</c>, before the button's own call.
/// </summary>
public class ClickSound : Script
{
    /// <summary>Bound to the button's click.</summary>
    public void PlayUIClip()
    {
        var audio = AudioManager.Instance;
        if (audio.Exists()) audio.PlayUIClip(audio.BtnClick);
    }
}
