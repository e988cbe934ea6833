using SignMower.Platform;

namespace SignMower.Game;

/// <summary>The settings: three switches shown as "ON"/"OFF" pairs, and a close button.</summary>
public class SettingPanel : ShowHidePanel
{
    /// <summary>Flips the display of one switch: its "ON" and "OFF" children each change state on their own.</summary>
    public void ShowClose(GameObject close)
    {
        var on = close.transform.Find("ON")!.gameObject;
        var off = close.transform.Find("OFF")!.gameObject;
        on.SetActive(!on.activeSelf);
        off.SetActive(!off.activeSelf);
    }

    public void SetMasterVolume() => AudioManager.Instance.MasterVolume();

    public void SetMuiscVolume() => AudioManager.Instance.MuiscVolume();

    public void SetVibrate() => GameGlobaInfo.Instance.OnVibrate = !GameGlobaInfo.Instance.OnVibrate;

    public void Close() => uIMag.PopPanel();
}
