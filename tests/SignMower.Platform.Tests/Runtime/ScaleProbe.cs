using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

/// <summary>Writes its object's local x scale to the journal in OnFrame and OnAfterFrame, as "Frame=x" and "After=x".</summary>
internal sealed class ScaleProbe : Script
{
    protected override void OnFrame() => Journal.Write($"Frame={Transform.LocalScale.X}");

    protected override void OnAfterFrame() => Journal.Write($"After={Transform.LocalScale.X}");
}
