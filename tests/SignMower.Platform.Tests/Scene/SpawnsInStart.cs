namespace SignMower.Platform.Tests.Scene;

/// <summary>Creates a recorded object "N" from its Start.</summary>
internal sealed class SpawnsInStart : MonoBehaviour
{
    protected override void Start() => new GameObject("N").AddComponent<Recorder>();
}
