
/*
 * Holds a particle effect's settings as one immutable value that AddTo copies onto a new emitter;
 * left at their defaults, the optional ones give a looping effect without gravity or change of
 * size.
 */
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
    public ParticleEmitter AddTo(SceneObject sceneObject)
    {
        var ps = sceneObject.Add<ParticleEmitter>();
        ps.PlayOnCreated = true;
        ps.Settings.Loop = Loop;
        ps.Settings.Duration = Duration;
        ps.Settings.InitialSpeed = Speed;
        ps.Settings.Lifetime = Lifetime;
        ps.Settings.InitialSize = Size;
        ps.Settings.InitialColor = Color;
        ps.Settings.GravityScale = Gravity;
        // Weigh this against Rate: a looping fountain at 90 per second living 1.1 s keeps about 99
        // alive, under its 200.
        ps.Settings.MaxParticles = MaxParticles;
        ps.Settings.EndSizeScale = EndSizeScale;
        // When false, the emitter is still added and fully configured; only its emission is off.
        ps.Emission.Enabled = Emitting;
        ps.Emission.RatePerSecond = Rate;
        ps.Shape.Angle = ConeAngle;
        ps.Shape.Radius = ConeRadius;
        return ps;
    }
}
