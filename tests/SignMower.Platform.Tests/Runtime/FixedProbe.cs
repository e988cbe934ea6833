namespace SignMower.Platform.Tests.Runtime;

/// <summary>Notes Clock.FrameSeconds in each OnPhysicsStep.</summary>
internal sealed class FixedProbe : Script
{
    public List<float> seen = [];

    protected override void OnPhysicsStep() => seen.Add(Clock.FrameSeconds);
}
