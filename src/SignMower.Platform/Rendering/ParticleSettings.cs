namespace SignMower.Platform.Rendering;

/// <summary>What each new particle starts with, and how long the system emits. Copied with its system.</summary>
public sealed class ParticleSettings : IRemappable
{
    /// <summary>Units per second along the emission direction.</summary>
    public float InitialSpeed = 5f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 5f;

    /// <summary>Width of a particle's square, in world units.</summary>
    public float InitialSize = 1f;

    public Color InitialColor = Color.White;

    /// <summary>Emit again from the start when <see cref="Duration"/> has passed.</summary>
    public bool Loop = true;

    /// <summary>Seconds one round of emission lasts.</summary>
    public float Duration = 5f;

    /// <summary>No more particles are alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles = 1000;

    /// <summary>Share of the world's gravity (9.81 down) that pulls on particles.</summary>
    public float GravityScale;

    /// <summary>A particle's size at the end of its life, relative to its start (smoke grows, sparks shrink).</summary>
    public float EndSizeScale = 1f;

    /// <summary>Particles fade out over the second half of their life.</summary>
    public bool FadeOut = true;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) => MemberwiseClone();
}
