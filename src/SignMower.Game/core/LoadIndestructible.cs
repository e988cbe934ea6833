using SignMower.Platform;

namespace SignMower.Game;

/// <summary>Keeps its object alive when another scene is loaded.</summary>
public class LoadIndestructible : MonoBehaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
