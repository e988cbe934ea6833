/*
 * Checks that rotation tweens take the short way round and that world and local targets are told
 * apart under a turned parent. Angles are compared as quaternions, because different Euler angles
 * can describe the same rotation.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Tweening;

public sealed class RotationTweenTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 0, not 340 back through 180. The start
    /// and the end both lie 10 degrees from 0, so no frame may be further away than that.
    /// </summary>
    [Theory]
    [InlineData(350f, 0f, 10f, 0f)]
    [InlineData(0f, 350f, 0f, 10f)]
    [InlineData(-10f, 0f, 10f, 0f)]
    public void RotationGoesTheShortWayThroughZero(float fromX, float fromY, float toX, float toY)
    {
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new Vector3(fromX, fromY, 0);
        t.RotateTo(new Vector3(toX, toY, 0), 1f).WithEase(Ease.Linear);

        float largest = 0f;
        for (int frame = 1; frame <= 60; frame++)
        {
            host.Step();
            largest = MathF.Max(largest, Quaternions.AngleBetween(t.Rotation, Quaternion.Identity));
            // Frame 30 of 60 is halfway, and with a linear ease that is exactly 0.
            if (frame == 30) Assert.True(Quaternions.AngleBetween(t.Rotation, Quaternion.Identity) < 0.05f);
        }
        Assert.True(largest <= 10.01f, $"swung {largest} degrees away from 0");
        Assert.True(Quaternions.AngleBetween(t.Rotation, Quaternions.FromEuler(toX, toY, 0)) < 0.001f);
    }

    [Fact]
    public void RotateToSetsTheWorldRotationUnderATurnedParent()
    {
        var parent = new SceneObject("p").Transform;
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c", parent).Transform;

        child.RotateTo(new Vector3(61, 0, 0), 0.5f);
        host.Step(30);

        Assert.True(Quaternions.AngleBetween(child.Rotation, Quaternions.FromEuler(61, 0, 0)) < 0.01f);
    }

    [Fact]
    public void RotateLocalToSetsTheRotationRelativeToTheParent()
    {
        var parent = new SceneObject("p").Transform;
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c", parent).Transform;

        child.RotateLocalTo(new Vector3(0, 45, 0), 0.5f);
        host.Step(30);

        Assert.True(Quaternions.AngleBetween(child.LocalRotation, Quaternions.FromEuler(0, 45, 0)) < 0.01f);
        // Both turns are about the Y axis, so they add up: 90 from the parent plus 45 local gives
        // 135 in the world.
        Assert.True(Quaternions.AngleBetween(child.Rotation, Quaternions.FromEuler(0, 135, 0)) < 0.01f);
    }
}
