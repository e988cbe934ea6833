using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The volume below the land: whatever drops into it opens the falling-fail screen and is put back at the
/// start. A panel only to reach the panel manager; nothing opens it.
/// </summary>
public class RestartBottom : BasePanel
{
    public Transform startPosition = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        face.uIManager.PushPanel(PanelType.FallingFail);
        var parent = other.transform.parent;
        if (parent is not null)
        {
            parent.position = startPosition.position;
            parent.rotation = startPosition.rotation;
        }
        other.transform.localPosition = Vector3.Zero;
        other.transform.localRotation = Quaternion.Identity;
    }
}
