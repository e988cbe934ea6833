using SignMower.Platform;

namespace SignMower.Content;

/// <summary>The authored look of a particle effect that plays when its object wakes, set in one place.</summary>
public readonly record struct ParticleLook(
    float Speed,
    float Lifetime,
    float Size,
    Color Color,
    int MaxParticles,
    float Rate,
    float ConeAngle,
    float ConeRadius,
    float Gravity = 0f,
    float EndSizeScale = 1f,
    bool Loop = true,
    float Duration = 1f,
    bool Emitting = true)
{
    public ParticleSystem AddTo(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.main.loop = Loop;
        ps.main.duration = Duration;
        ps.main.startSpeed = Speed;
        ps.main.startLifetime = Lifetime;
        ps.main.startSize = Size;
        ps.main.startColor = Color;
        ps.main.gravityModifier = Gravity;
        ps.main.maxParticles = MaxParticles;
        ps.main.endSizeScale = EndSizeScale;
        ps.emission.enabled = Emitting;
        ps.emission.rateOverTime = Rate;
        ps.shape.angle = ConeAngle;
        ps.shape.radius = ConeRadius;
        return ps;
    }
}
