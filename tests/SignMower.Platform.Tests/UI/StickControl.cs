namespace SignMower.Platform.Tests.UI;

/// <summary>A stand-in for a game component whose methods content binds by name.</summary>
internal sealed class StickControl : Script
{
    public List<string> calls = new();

    public void OnDragBegain() => calls.Add("begin");
    public void OnDragMove(PointerEvent data) => calls.Add($"move {data.Position.X}");
    public void OnDragEnd() => calls.Add("end");
    public void Pick(int number) => calls.Add($"pick {number}");
    public void Flip(SceneObject target) => calls.Add($"flip {target.Name}");
    private void Hidden() => calls.Add("hidden");
}
