namespace SignMower.Platform;

/// <summary>What each new particle starts with, and how long the system emits. Copied with its system.</summary>
public sealed class MainModule : IRemappable
{
    /// <summary>Units per second along the emission direction.</summary>
    public float startSpeed = 5f;

    /// <summary>Seconds a particle lives.</summary>
    public float startLifetime = 5f;

    /// <summary>Width of a particle's square, in world units.</summary>
    public float startSize = 1f;

    public Color startColor = Color.White;

    /// <summary>Emit again from the start when <see cref="duration"/> has passed.</summary>
    public bool loop = true;

    /// <summary>Seconds one round of emission lasts.</summary>
    public float duration = 5f;

    /// <summary>No more particles are alive at once; emission beyond it is dropped.</summary>
    public int maxParticles = 1000;

    /// <summary>Share of the world's gravity (9.81 down) that pulls on particles.</summary>
    public float gravityModifier;

    /// <summary>A particle's size at the end of its life, relative to its start (smoke grows, sparks shrink).</summary>
    public float endSizeScale = 1f;

    /// <summary>Particles fade out over the second half of their life.</summary>
    public bool fadeOut = true;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) => MemberwiseClone();
}
