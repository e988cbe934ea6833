using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

/// <summary>Holds a private method that only a subclass's CallLater can reach.</summary>
internal abstract class BellBase : Script
{
    private void Inherited() => Journal.Write($"{Name}.Inherited");
}
