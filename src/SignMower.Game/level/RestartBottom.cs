using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The volume below the land: whatever drops into it opens the falling-fail screen and is put back at the
/// start. A panel only to reach the panel manager; nothing opens it.
/// </summary>
public class RestartBottom : BasePanel
{
    public Transform startPosition = null!;

    protected override void OnOverlapBegin(Collider other)
    {
        face.uIManager.PushPanel(PanelType.FallingFail);
        var parent = other.Transform.Parent;
        if (parent is not null)
        {
            parent.Position = startPosition.Position;
            parent.Rotation = startPosition.Rotation;
        }
        other.Transform.LocalPosition = Vector3.Zero;
        other.Transform.LocalRotation = Quaternion.Identity;
    }
}
