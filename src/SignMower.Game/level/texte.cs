
namespace SignMower.Game;

// The component keeps the name the scene knows it by.
#pragma warning disable CS8981
/// <summary>A volume the camera flies through: it sets off an effect along its own path.</summary>
public class texte : Script
#pragma warning restore CS8981
{
    public SceneObject blue = null!;
    public Transform winFirePos = null!;

    protected override void OnOverlapBegin(Collider other)
    {
        Log.Info("222");
        Log.Info(other.Tag);
        if (!other.HasTag(Tags.MainCamera)) return;
        var effect = Spawn(blue, winFirePos, false);
        effect.Transform.AttachTo(Transform, true);
        effect.FindInChildren<PathFollower>()?.StartMoving();
    }
}
