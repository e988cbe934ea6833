namespace SignMower.Platform.Tests.Runtime;

/// <summary>Notes Time.deltaTime in each FixedUpdate.</summary>
internal sealed class FixedProbe : MonoBehaviour
{
    public List<float> seen = [];

    protected override void FixedUpdate() => seen.Add(Time.deltaTime);
}
