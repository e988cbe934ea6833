namespace SignMower.Platform.Tests.Scene;

/// <summary>A persistent call in miniature: a target component and a method name, remapped on copy.</summary>
internal sealed class Binding : IRemappable
{
    public Script? target;
    public string method = "";

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) =>
        new Binding { target = (Script?)remap(target), method = method };
}
