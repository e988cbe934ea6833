/*
 * Exercises a particle system through its component modules, using a headless host as the clock. A
 * typical test takes a playing system from MakeSystem, adjusts main, emission or shape, lets the
 * host run, and compares counts or particle data with values worked out from rate and time. Where
 * only the launch or the look of a particle matters, emission is switched off and particles come
 * from Emit or are built by hand. Two tests go through a template and Instantiate to check
 * start-up and the copying of settings.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class ParticleSystemTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// The modules are set after the component is added, and the system plays without being told
    /// to. With a lifetime of 10 seconds nothing dies during the short runs, unless a test asks for
    /// less.
    /// </summary>
    private static ParticleSystem MakeSystem(float rate = 20f, float lifetime = 10f, bool emitting = true)
    {
        var ps = new GameObject("Sparks").AddComponent<ParticleSystem>();
        ps.main.startLifetime = lifetime;
        ps.emission.rateOverTime = rate;
        ps.emission.enabled = emitting;
        return ps;
    }

    [Fact]
    public void PlayingSystemEmitsItsRateEverySecond()
    {
        var ps = MakeSystem(rate: 20f);
        host.RunFor(1f);
        Assert.True(ps.isPlaying);
        // The expected 20 is the rate times one second, with a margin of one for the step on which
        // a birth falls.
        Assert.InRange(ps.particleCount, 19, 21);
    }

    [Fact]
    public void EmissionSwitchedOffEmitsNothingUntilSwitchedOn()
    {
        var ps = MakeSystem(emitting: false);
        host.RunFor(1f);
        Assert.Equal(0, ps.particleCount);

        // Time spent with emission off must not be saved up: the next half second yields about 10
        // particles, not 30.
        ps.emission.enabled = true;
        host.RunFor(0.5f);
        Assert.InRange(ps.particleCount, 9, 11);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var ps = MakeSystem(lifetime: 0.5f);
        host.RunFor(2f);
        // Only those born in the last half second are left.
        Assert.InRange(ps.particleCount, 9, 11);
        // While emission goes on, births replace deaths and the count stays near 10; only after
        // Stop can it fall to zero.
        ps.Stop();
        host.RunFor(0.6f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFly()
    {
        var ps = MakeSystem();
        host.RunFor(0.5f);
        int before = ps.particleCount;
        var first = ps.GetParticles()[0].position;

        ps.Stop();
        // Ten steps are few enough that nothing reaches its 10 second lifetime, so the count must
        // stay the same while positions change.
        host.Step(10);

        Assert.False(ps.isPlaying);
        Assert.Equal(before, ps.particleCount);
        Assert.NotEqual(first, ps.GetParticles()[0].position);
    }

    [Fact]
    public void EmitAddsParticlesAtOnceEvenWhenStopped()
    {
        var ps = MakeSystem(emitting: false);
        // With emission off and the system stopped, the seven particles can only come from Emit.
        ps.Stop();
        ps.Emit(7);
        Assert.Equal(7, ps.particleCount);
        host.Step(1);
        Assert.Equal(7, ps.particleCount);
    }

    [Fact]
    public void NoMoreThanMaxParticlesLiveAtOnce()
    {
        var ps = MakeSystem(rate: 1000f);
        ps.main.maxParticles = 25;
        // The rate asks for about 1000 particles, far over the limit of 25, so the system is full
        // when Emit is called.
        host.RunFor(1f);
        Assert.Equal(25, ps.particleCount);
        // The limit holds for direct calls too: with no room left, none of the ten are added.
        ps.Emit(10);
        Assert.Equal(25, ps.particleCount);
    }

    /// <summary>
    /// The zero angle demands a straight launch, and the other two widen the cone; the last also
    /// uses another speed, so a fixed speed would fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(25f, 10f)]
    [InlineData(60f, 3f)]
    public void ParticlesLeaveAtStartSpeedWithinTheConeAroundUp(float angle, float speed)
    {
        var ps = MakeSystem(emitting: false);
        ps.shape.angle = angle;
        ps.main.startSpeed = speed;
        ps.Emit(200);
        foreach (var p in ps.GetParticles())
        {
            // The 3 is a number of decimal places, which absorbs rounding from building the
            // direction.
            Assert.Equal(speed, p.velocity.Length(), 3);
            float tilt = Vectors.Angle(Vector3.UnitY, p.velocity);
            Assert.True(tilt <= angle + 0.01f, $"tilt {tilt} beyond {angle}");
        }
    }

    [Fact]
    public void ConeFollowsTheObjectsUpAxis()
    {
        var ps = MakeSystem(emitting: false);
        ps.shape.angle = 0f;
        // With a zero shape angle the launch direction is the up axis alone, so the turn must show
        // in full in the velocity.
        ps.transform.eulerAngles = new Vector3(0, 0, -90); // up now points along +x
        ps.Emit(5);
        foreach (var p in ps.GetParticles())
            Assert.True(Vector3.Distance(Vector3.Normalize(p.velocity), Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var ps = MakeSystem(emitting: false);
        ps.shape.angle = 0f;
        ps.main.startSpeed = 1f;
        ps.main.gravityModifier = 1f;
        ps.Emit(1);
        host.RunFor(1f);
        // The launch speed of 1 upwards is used up first: about 1 - 9.8 = -8.8 after a second of
        // normal gravity.
        Assert.True(ps.GetParticles()[0].velocity.Y < -8f);
    }

    [Fact]
    public void DeactivatingClearsAndReactivatingPlaysAgain()
    {
        var ps = MakeSystem();
        host.RunFor(0.5f);
        Assert.True(ps.particleCount > 0);

        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        // Time passing while inactive must not emit anything, or the count would no longer be
        // zero.
        host.RunFor(0.5f);
        Assert.Equal(0, ps.particleCount);

        ps.gameObject.SetActive(true);
        // SetActive alone restarts play; no call to Play is needed.
        Assert.True(ps.isPlaying);
        host.RunFor(0.5f);
        Assert.True(ps.particleCount > 0);
    }

    [Fact]
    public void WithoutPlayOnAwakeTheSystemWaitsForPlay()
    {
        var template = GameObject.CreateTemplate("Smoke");
        var t = template.AddComponent<ParticleSystem>();
        t.playOnAwake = false;
        // Instantiate takes the template's component and returns the matching component of the
        // copy, which starts with playOnAwake already false.
        var ps = EngineObject.Instantiate(t);
        host.RunFor(1f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
        ps.Play();
        host.RunFor(1f);
        Assert.True(ps.particleCount > 0);
    }

    [Fact]
    public void RoundWithoutLoopEndsAfterItsDuration()
    {
        var ps = MakeSystem(rate: 10f, lifetime: 0.2f);
        ps.main.loop = false;
        ps.main.duration = 1f;
        // One second of emission plus 0.2 seconds of life ends at about 1.2, inside this run.
        host.RunFor(1.5f);
        Assert.False(ps.isEmitting);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void CopiesOfATemplateHaveTheirOwnSettings()
    {
        var template = GameObject.CreateTemplate("Clippings");
        var t = template.AddComponent<ParticleSystem>();
        t.main.startSpeed = 5f;
        t.emission.enabled = false;
        t.shape.angle = 10f;

        var copy = EngineObject.Instantiate(t);
        Assert.Equal(5f, copy.main.startSpeed);
        Assert.False(copy.emission.enabled);
        Assert.Equal(10f, copy.shape.angle);

        // Each module is changed on the copy, since a single shared module would carry its new
        // value back to the template.
        copy.main.startSpeed = 0f;
        copy.emission.enabled = true;
        copy.shape.angle = 40f;
        Assert.Equal(5f, t.main.startSpeed);
        Assert.False(t.emission.enabled);
        Assert.Equal(10f, t.shape.angle);
    }

    [Fact]
    public void SizeAndFadeFollowTheParticlesAge()
    {
        var ps = MakeSystem(emitting: false);
        ps.main.startSize = 2f;
        ps.main.endSizeScale = 3f;
        ps.main.startColor = new Color(1, 1, 1, 0.8f);
        var young = new Particle { lifetime = 1f, age = 0f, startSize = 2f, startColor = ps.main.startColor };
        // Only the age differs, so any difference in size or colour comes from age.
        var old = young with { age = 0.75f };

        Assert.Equal(2f, ps.SizeOf(young), 4);
        // Three quarters of the way from scale 1 to 3 is 2.5, and 2.5 times the start size of 2 is
        // 5.
        Assert.Equal(5f, ps.SizeOf(old), 4);
        Assert.Equal(0.8f, ps.ColorOf(young).a, 4);
        // Alpha has dropped to half of 0.8 here, while size has been growing since birth; fading
        // evenly over the whole life would give 0.2.
        Assert.Equal(0.4f, ps.ColorOf(old).a, 4);

        // The setting is read when the colour is asked for, so the same old particle is back at
        // its full 0.8.
        ps.main.fadeOut = false;
        Assert.Equal(0.8f, ps.ColorOf(old).a, 4);
    }
}
