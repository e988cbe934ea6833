using SignMower.Platform;

namespace SignMower.Game;

/// <summary>The win fireworks: shown over the land, and 1.2 seconds later they open the sign page.</summary>
public class GrassFX : Script
{
    public static GrassFX Instance = null!;

    public SceneObject winFire = null!;
    public Transform winFirePos = null!;

    protected override void OnCreated() => Instance = this;

    public void WinFireFly()
    {
        var fire = Spawn(winFire, winFirePos, false);
        Destroy(fire, 4f);
        CallLater(nameof(WinFire), 1.2f);
    }

    public void WinFire() => GameFace.Face.uIManager.PushPanel(PanelType.BookPage);
}
