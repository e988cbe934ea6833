namespace SignMower.Platform.Tests.Runtime;

/// <summary>Notes the engine's real seconds in each OnFrame.</summary>
internal sealed class RealClockProbe : Script
{
    public List<float> seen = [];

    protected override void OnFrame() => seen.Add(Engine.Current!.Clock.RealSeconds);
}
