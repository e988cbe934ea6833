using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// A simple particle emitter simulated by the platform (so headless tests can count particles): while it
/// plays and emission is on it emits <see cref="ParticleEmission.RatePerSecond"/> particles a second, each
/// flying off at the start speed in a cone around the object's up axis (see <see cref="Shape"/>), pulled by
/// gravity as configured, for its lifetime. Particles live in world space and are drawn as small squares
/// facing the camera. An object that becomes active starts playing when <see cref="PlayOnCreated"/> is set;
/// one that becomes inactive loses its particles and stops.
/// </summary>
public sealed class ParticleEmitter : SwitchableComponent
{
    private const float Gravity = 9.81f;

    public ParticleSettings Settings = new();
    public ParticleEmission Emission = new();
    public EmitterShape Shape = new();
    public bool PlayOnCreated = true;

    [NonSerialized] private Particle[] particles = Array.Empty<Particle>();
    [NonSerialized] private int count;
    [NonSerialized] private bool playing;
    [NonSerialized] private float elapsed;
    [NonSerialized] private float pending;
    [NonSerialized] private RandomSource? random;

    /// <summary>Playing: emitting, or waiting for the last particles of a finished round.</summary>
    public bool IsPlaying => playing;

    /// <summary>Playing and still within its round (or looping), so emission would add particles.</summary>
    public bool IsEmitting => playing && (Settings.Loop || elapsed < Settings.Duration);

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> GetParticles() => particles.AsSpan(0, count);

    /// <summary>A particle's size now, from its start size and <see cref="ParticleSettings.EndSizeScale"/>.</summary>
    public float SizeOf(in Particle p) => p.InitialSize * (1f + (Settings.EndSizeScale - 1f) * p.Progress);

    /// <summary>A particle's colour now: its start colour, fading over the second half of its life when set to.</summary>
    public Color ColorOf(in Particle p)
    {
        if (!Settings.FadeOut) return p.InitialColor;
        float left = Math.Clamp(2f * (1f - p.Progress), 0f, 1f);
        return p.InitialColor with { A = p.InitialColor.A * left };
    }

    /// <summary>Starts emitting; a system already playing goes on as it was.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        elapsed = 0f;
        pending = 0f;
    }

    /// <summary>Stops emitting; particles already out live to the end of their lifetime.</summary>
    public void Stop()
    {
        playing = false;
        pending = 0f;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once, playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n && count < Math.Max(0, Settings.MaxParticles); i++) Spawn();
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds; the render scene calls it in every frame's animate phase.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (playing)
        {
            elapsed += dt;
            if (!Settings.Loop && elapsed >= Settings.Duration)
            {
                if (count == 0) playing = false;
            }
            else if (Emission.Enabled && Emission.RatePerSecond > 0f)
            {
                pending += Emission.RatePerSecond * dt;
                int n = (int)pending;
                pending -= n;
                Emit(n);
            }
        }
    }

    internal override void OnActiveChanged(bool active)
    {
        var engine = SceneObject.engine;
        if (engine is null) return;
        if (active)
        {
            engine.System<RenderScene>().Add(this);
            if (PlayOnCreated) Play();
        }
        else
        {
            engine.System<RenderScene>().Remove(this);
            Clear();
            Stop();
        }
    }

    internal override void OnRemoved() => SceneObject.engine?.System<RenderScene>().Remove(this);

    private void Age(float dt)
    {
        var pull = new Vector3(0f, -Gravity * Settings.GravityScale * dt, 0f);
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Spawn()
    {
        random ??= new RandomSource(0x9A57_1C1E_5EEDUL);
        if (count == particles.Length) Array.Resize(ref particles, Math.Max(16, Math.Min(particles.Length * 2, Math.Max(16, Settings.MaxParticles))));
        var up = Transform.Up;
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var side2 = Vector3.Cross(up, side);

        float around = random.Between(0f, MathF.PI * 2f);
        float reach = Shape.Radius * MathF.Sqrt(random.Fraction());
        var offset = (side * MathF.Cos(around) + side2 * MathF.Sin(around)) * reach;

        // Uniform over the cone's cap: cos of the tilt drawn evenly between cos(angle) and 1.
        float cosMax = MathF.Cos(Math.Clamp(Shape.Angle, 0f, 180f) * MathF.PI / 180f);
        float cosTilt = random.Between(cosMax, 1f);
        float sinTilt = MathF.Sqrt(MathF.Max(0f, 1f - cosTilt * cosTilt));
        float turn = random.Between(0f, MathF.PI * 2f);
        var direction = up * cosTilt + (side * MathF.Cos(turn) + side2 * MathF.Sin(turn)) * sinTilt;

        particles[count++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = direction * Settings.InitialSpeed,
            Age = 0f,
            Lifetime = MathF.Max(1e-3f, Settings.Lifetime),
            InitialSize = Settings.InitialSize,
            InitialColor = Settings.InitialColor,
        };
    }
}
