using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

/// <summary>Holds a private method that only a subclass's Invoke can reach.</summary>
internal abstract class BellBase : MonoBehaviour
{
    private void Inherited() => Journal.Write($"{name}.Inherited");
}
