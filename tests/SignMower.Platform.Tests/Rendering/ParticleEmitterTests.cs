/*
 * Tests how a particle emitter starts, emits, ages and ends, by running a headless host for some
 * time and looking at the particle count or at single particles. Tests of rate and lifetime let
 * the emission run, while those of speed, direction and gravity switch it off and call Emit, so
 * that they know exactly which particles exist. Ranges of one either side of the expected count
 * allow for where the frames fall.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// The emitter plays without a call to Play. The default lifetime of 10 s is longer than these
    /// tests run, so unless one sets it shorter no particle dies and the count equals the number
    /// emitted.
    /// </summary>
    private static ParticleEmitter MakeSystem(float rate = 20f, float lifetime = 10f, bool emitting = true)
    {
        var ps = new SceneObject("Sparks").Add<ParticleEmitter>();
        ps.Settings.Lifetime = lifetime;
        ps.Emission.RatePerSecond = rate;
        ps.Emission.Enabled = emitting;
        return ps;
    }

    [Fact]
    public void PlayingSystemEmitsItsRateEverySecond()
    {
        var ps = MakeSystem(rate: 20f);
        host.RunFor(1f);
        Assert.True(ps.IsPlaying);
        Assert.InRange(ps.ParticleCount, 19, 21);
    }

    [Fact]
    public void EmissionSwitchedOffEmitsNothingUntilSwitchedOn()
    {
        var ps = MakeSystem(emitting: false);
        host.RunFor(1f);
        Assert.Equal(0, ps.ParticleCount);

        ps.Emission.Enabled = true;
        // Half a second at 20 a second gives about 10. The second spent switched off is not made
        // up for, which would give about 30.
        host.RunFor(0.5f);
        Assert.InRange(ps.ParticleCount, 9, 11);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var ps = MakeSystem(lifetime: 0.5f);
        // At 20 a second and half a second of life, about 10 are alive at any time, however long
        // it runs. After Stop, 0.6 s is enough for the youngest to die too.
        host.RunFor(2f);
        // Only those born in the last half second are left.
        Assert.InRange(ps.ParticleCount, 9, 11);
        ps.Stop();
        host.RunFor(0.6f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFly()
    {
        var ps = MakeSystem();
        host.RunFor(0.5f);
        int before = ps.ParticleCount;
        var first = ps.GetParticles()[0].Position;

        ps.Stop();
        host.Step(10);

        Assert.False(ps.IsPlaying);
        // Live particles neither vanish nor freeze: the count stays and the first one has moved
        // on. IsPlaying is already false while they fly.
        Assert.Equal(before, ps.ParticleCount);
        Assert.NotEqual(first, ps.GetParticles()[0].Position);
    }

    [Fact]
    public void EmitAddsParticlesAtOnceEvenWhenStopped()
    {
        var ps = MakeSystem(emitting: false);
        ps.Stop();
        ps.Emit(7);
        Assert.Equal(7, ps.ParticleCount);
        host.Step(1);
        Assert.Equal(7, ps.ParticleCount);
    }

    [Fact]
    public void NoMoreThanMaxParticlesLiveAtOnce()
    {
        // At 1000 a second the limit of 25 is reached well within the second. It binds Emit as
        // well, which adds nothing to a full system and does not throw.
        var ps = MakeSystem(rate: 1000f);
        ps.Settings.MaxParticles = 25;
        host.RunFor(1f);
        Assert.Equal(25, ps.ParticleCount);
        ps.Emit(10);
        Assert.Equal(25, ps.ParticleCount);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(25f, 10f)]
    [InlineData(60f, 3f)]
    public void ParticlesLeaveAtStartSpeedWithinTheConeAroundUp(float angle, float speed)
    {
        var ps = MakeSystem(emitting: false);
        ps.Shape.Angle = angle;
        ps.Settings.InitialSpeed = speed;
        ps.Emit(200);
        foreach (var p in ps.GetParticles())
        {
            Assert.Equal(speed, p.Velocity.Length(), 3);
            // The angle is measured from the up axis to the side of the cone, so it is half the
            // full opening; at 0 all particles go straight up. The small margin is for rounding.
            float tilt = Vectors.AngleBetween(Vector3.UnitY, p.Velocity);
            Assert.True(tilt <= angle + 0.01f, $"tilt {tilt} beyond {angle}");
        }
    }

    [Fact]
    public void ConeFollowsTheObjectsUpAxis()
    {
        var ps = MakeSystem(emitting: false);
        ps.Shape.Angle = 0f;
        ps.Transform.EulerAngles = new Vector3(0, 0, -90); // up now points along +x
        ps.Emit(5);
        foreach (var p in ps.GetParticles())
            Assert.True(Vector3.Distance(Vector3.Normalize(p.Velocity), Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var ps = MakeSystem(emitting: false);
        ps.Shape.Angle = 0f;
        ps.Settings.InitialSpeed = 1f;
        ps.Settings.GravityScale = 1f;
        ps.Emit(1);
        host.RunFor(1f);
        // The particle starts at 1 upwards, so gravity must take more than 9 off its speed within
        // the second to bring it below -8.
        Assert.True(ps.GetParticles()[0].Velocity.Y < -8f);
    }

    [Fact]
    public void DeactivatingClearsAndReactivatingPlaysAgain()
    {
        var ps = MakeSystem();
        host.RunFor(0.5f);
        Assert.True(ps.ParticleCount > 0);

        // Takes effect at once, without a frame in between, and unlike Stop it removes the live
        // particles. Activating again restarts play without a call to Play.
        ps.SceneObject.IsActive = false;
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        host.RunFor(0.5f);
        Assert.Equal(0, ps.ParticleCount);

        ps.SceneObject.IsActive = true;
        Assert.True(ps.IsPlaying);
        host.RunFor(0.5f);
        Assert.True(ps.ParticleCount > 0);
    }

    [Fact]
    public void WithoutPlayOnCreatedTheSystemWaitsForPlay()
    {
        var template = SceneObject.CreateTemplate("Smoke");
        var t = template.Add<ParticleEmitter>();
        // Set on the template before spawning, so the copy already has it when it comes to life.
        t.PlayOnCreated = false;
        var ps = EngineObject.Spawn(t);
        host.RunFor(1f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.RunFor(1f);
        Assert.True(ps.ParticleCount > 0);
    }

    [Fact]
    public void RoundWithoutLoopEndsAfterItsDuration()
    {
        var ps = MakeSystem(rate: 10f, lifetime: 0.2f);
        ps.Settings.Loop = false;
        ps.Settings.Duration = 1f;
        // Emission ends after 1 s and the last particles die by 1.2 s, so at 1.5 s nothing is
        // left.
        host.RunFor(1.5f);
        Assert.False(ps.IsEmitting);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void CopiesOfATemplateHaveTheirOwnSettings()
    {
        var template = SceneObject.CreateTemplate("Clippings");
        var t = template.Add<ParticleEmitter>();
        t.Settings.InitialSpeed = 5f;
        t.Emission.Enabled = false;
        t.Shape.Angle = 10f;

        var copy = EngineObject.Spawn(t);
        Assert.Equal(5f, copy.Settings.InitialSpeed);
        Assert.False(copy.Emission.Enabled);
        Assert.Equal(10f, copy.Shape.Angle);

        // The settings, emission and shape are objects of their own, so a copy that shared them
        // would change the template here.
        copy.Settings.InitialSpeed = 0f;
        copy.Emission.Enabled = true;
        copy.Shape.Angle = 40f;
        Assert.Equal(5f, t.Settings.InitialSpeed);
        Assert.False(t.Emission.Enabled);
        Assert.Equal(10f, t.Shape.Angle);
    }

    [Fact]
    public void SizeAndFadeFollowTheParticlesAge()
    {
        var ps = MakeSystem(emitting: false);
        ps.Settings.InitialSize = 2f;
        ps.Settings.EndSizeScale = 3f;
        ps.Settings.InitialColor = new Color(1, 1, 1, 0.8f);
        var young = new Particle { Lifetime = 1f, Age = 0f, InitialSize = 2f, InitialColor = ps.Settings.InitialColor };
        // At age 0.75 of 1 the size scale has gone from 1 towards 3 by three quarters, to 2.5, and
        // 2 x 2.5 = 5. The alpha is down to half, 0.4 of 0.8; a fade running evenly over the whole
        // life would leave 0.2.
        var old = young with { Age = 0.75f };

        Assert.Equal(2f, ps.SizeOf(young), 4);
        Assert.Equal(5f, ps.SizeOf(old), 4);
        Assert.Equal(0.8f, ps.ColorOf(young).A, 4);
        Assert.Equal(0.4f, ps.ColorOf(old).A, 4);

        ps.Settings.FadeOut = false;
        Assert.Equal(0.8f, ps.ColorOf(old).A, 4);
    }
}
