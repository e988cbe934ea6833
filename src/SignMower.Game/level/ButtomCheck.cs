using SignMower.Platform;

namespace SignMower.Game;

/// <summary>The last net far below the land: a mower that reaches it restarts the game.</summary>
public class ButtomCheck : MonoBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("MOWER")) SceneManager.LoadScene(0);
    }
}
