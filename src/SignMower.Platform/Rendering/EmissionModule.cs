namespace SignMower.Platform;

/// <summary>Continuous emission while the system plays. Copied with its system.</summary>
public sealed class EmissionModule : IRemappable
{
    public bool enabled = true;

    /// <summary>Particles per second.</summary>
    public float rateOverTime = 10f;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) => MemberwiseClone();
}
