namespace SignMower.Platform.Tests.UI;

/// <summary>A stand-in for a game component whose methods content binds by name.</summary>
internal sealed class StickControl : MonoBehaviour
{
    public List<string> calls = new();

    public void OnDragBegain() => calls.Add("begin");
    public void OnDragMove(PointerEventData data) => calls.Add($"move {data.position.X}");
    public void OnDragEnd() => calls.Add("end");
    public void Pick(int number) => calls.Add($"pick {number}");
    public void Flip(GameObject target) => calls.Add($"flip {target.name}");
    private void Hidden() => calls.Add("hidden");
}
