namespace SignMower.Platform.Rendering;

/// <summary>Continuous emission while the system plays. Copied with its system.</summary>
public sealed class ParticleEmission : IRemappable
{
    public bool Enabled = true;

    /// <summary>Particles per second.</summary>
    public float RatePerSecond = 10f;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) => MemberwiseClone();
}
