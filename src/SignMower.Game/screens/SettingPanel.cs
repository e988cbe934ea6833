
namespace SignMower.Game;

/// <summary>The settings: three switches shown as "ON"/"OFF" pairs, and a close button.</summary>
public class SettingPanel : ShowHidePanel
{
    /// <summary>Flips the display of one switch: its "ON" and "OFF" children each change state on their own.</summary>
    public void ShowClose(SceneObject close)
    {
        var on = close.Transform.Find("ON")!.SceneObject;
        var off = close.Transform.Find("OFF")!.SceneObject;
        on.IsActive = !on.IsActive;
        off.IsActive = !off.IsActive;
    }

    public void SetMasterVolume() => AudioManager.Instance.MasterVolume();

    public void SetMuiscVolume() => AudioManager.Instance.MuiscVolume();

    public void SetVibrate() => GameGlobaInfo.Instance.OnVibrate = !GameGlobaInfo.Instance.OnVibrate;

    public void Close() => uIMag.PopPanel();

    public override Button? CloseButton => Transform.Find("Card/CloseButton")?.SceneObject.Get<Button>();
}
