using SignMower.Platform;

namespace SignMower.Game;

// The component keeps the name the scene knows it by.
#pragma warning disable CS8981
/// <summary>A volume the camera flies through: it sets off an effect along its own path.</summary>
public class texte : MonoBehaviour
#pragma warning restore CS8981
{
    public GameObject blue = null!;
    public Transform winFirePos = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        Debug.Log("222");
        Debug.Log(other.tag);
        if (!other.CompareTag("MainCamera")) return;
        var effect = Instantiate(blue, winFirePos, false);
        effect.transform.SetParent(transform, true);
        effect.GetComponentInChildren<PathFollower>()?.StartMoving();
    }
}
