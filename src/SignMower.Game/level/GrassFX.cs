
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

    public void WinFire()
    {
        // An own lawn has no sign of the book to show; its ending takes over (see OwnLawnEnding).
        if (LevelManager.Instance?.OwnLawnCur is not null) return;
        GameFace.Face.uIManager.PushPanel(PanelType.BookPage);
    }
}
