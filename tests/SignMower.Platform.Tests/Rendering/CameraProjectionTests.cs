using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class CameraProjectionTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private Camera MakeCamera(float fov, Vector3 position, Vector3 euler)
    {
        host.SetScreen(540, 960);
        var sceneObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        sceneObject.Transform.Position = position;
        sceneObject.Transform.EulerAngles = euler;
        var camera = sceneObject.Add<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    [Fact]
    public void MainCameraIsTheOneTaggedMainCamera()
    {
        var other = new SceneObject("Other").Add<Camera>();
        var main = MakeCamera(60f, Vector3.Zero, Vector3.Zero);
        Assert.Same(main, Camera.Player);
        Assert.NotSame(other, Camera.Player);
    }

    [Theory]
    // A camera at the origin looking along +z, 90 degrees high, on a 540 x 960 screen.
    [InlineData(0f, 0f, 10f, 270f, 480f, 10f)]          // straight ahead: the centre
    [InlineData(0f, 10f, 10f, 270f, 960f, 10f)]         // 45 degrees up: the top edge
    [InlineData(0f, -5f, 10f, 270f, 240f, 10f)]         // below the centre, halfway down
    [InlineData(5.625f, 0f, 10f, 540f, 480f, 10f)]      // +x is on the right: half the width of the view at this depth
    [InlineData(-2.8125f, 5f, 20f, 202.5f, 600f, 20f)]  // left and up, further away
    public void PointsProjectLeftHandedWithTheOriginAtTheBottomLeft(float x, float y, float z, float sx, float sy, float depth)
    {
        var camera = MakeCamera(90f, Vector3.Zero, Vector3.Zero);
        var p = camera.WorldToScreen(new Vector3(x, y, z));
        Assert.Equal(sx, p.X, 2);
        Assert.Equal(sy, p.Y, 2);
        Assert.Equal(depth, p.Z, 3);
    }

    [Fact]
    public void TheCamerasPlaceAndTurnCount()
    {
        // Turned 90 degrees to the right, the camera looks along +x and has -z on its right.
        var camera = MakeCamera(60f, new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        var ahead = camera.WorldToScreen(new Vector3(11, 2, 3));
        Assert.Equal(270f, ahead.X, 2);
        Assert.Equal(480f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 3);

        var right = camera.WorldToScreen(new Vector3(11, 2, 2));
        Assert.True(right.X > 270f);
    }

    [Fact]
    public void MenuViewLooksDownOntoTheLawn()
    {
        var camera = MakeCamera(30f, new Vector3(-31.9632f, 34.10181f, -27.68595f), new Vector3(39.703f, 48.678f, 0f));
        var centre = camera.WorldToScreen(Vector3.Zero);
        Assert.InRange(centre.X, 0f, 540f);
        Assert.InRange(centre.Y, 0f, 960f);
        Assert.True(centre.Z > 40f);
        // The far corner of the lawn appears higher on the screen than the near one.
        Assert.True(camera.WorldToScreen(new Vector3(5, 0, 5)).Y > camera.WorldToScreen(new Vector3(-5, 0, -5)).Y);
    }

    [Theory]
    [InlineData(-1f, -1f, 9f, 1f, 1f, 11f, true)]       // straight ahead
    [InlineData(-1f, -1f, -11f, 1f, 1f, -9f, false)]    // behind
    [InlineData(20f, -1f, 9f, 22f, 1f, 11f, false)]     // far off to the right
    [InlineData(-22f, -1f, 9f, -20f, 1f, 11f, false)]   // far off to the left
    [InlineData(-1f, 30f, 9f, 1f, 32f, 11f, false)]     // above
    [InlineData(-1f, -1f, 300f, 1f, 1f, 310f, false)]   // past the far plane
    [InlineData(-50f, -1f, 5f, 50f, 1f, 6f, true)]      // wider than the view, across it
    [InlineData(-1f, -1f, -5f, 1f, 1f, 5f, true)]       // around the camera
    public void BoxesOutOfViewAreNotSeen(float x0, float y0, float z0, float x1, float y1, float z1, bool seen)
    {
        var camera = MakeCamera(60f, Vector3.Zero, Vector3.Zero);
        Assert.Equal(seen, camera.Sees(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
    }

    [Fact]
    public void PointsBehindTheCameraHaveNegativeDepth()
    {
        var camera = MakeCamera(60f, Vector3.Zero, Vector3.Zero);
        Assert.True(camera.WorldToScreen(new Vector3(0, 0, -4)).Z < 0f);
    }

    [Theory]
    // The view of play (high above, looking down onto the lawn), the menu view, and a camera turned sideways and rolled.
    [InlineData(0f, 18.8f, -9.5f, 60f, 0f, 0f, 60f)]
    [InlineData(-31.9632f, 34.10181f, -27.68595f, 39.703f, 48.678f, 0f, 30f)]
    [InlineData(3f, 1f, 2f, -10f, 120f, 25f, 75f)]
    public void APlacedAndTurnedCameraSeesWhatProjectsIntoThePicture(float x, float y, float z, float pitch, float yaw, float roll, float fov)
    {
        var camera = MakeCamera(fov, new Vector3(x, y, z), new Vector3(pitch, yaw, roll));
        var view = camera.Volume;
        int seen = 0;
        for (float px = -30f; px <= 30f; px += 1.5f)
            for (float pz = -30f; pz <= 30f; pz += 1.5f)
                for (float py = -2f; py <= 6f; py += 4f)
                {
                    var p = new Vector3(px, py, pz);
                    var s = camera.WorldToScreen(p);
                    // Points right at an edge of the picture may go either way.
                    if (MathF.Abs(s.Z - camera.Near) < 0.05f || Near(s.X, 0f) || Near(s.X, 540f) || Near(s.Y, 0f) || Near(s.Y, 960f)) continue;
                    bool inside = s.Z > camera.Near && s.Z < camera.Far && s.X is > 0f and < 540f && s.Y is > 0f and < 960f;
                    var tiny = new Vector3(0.001f);
                    Assert.True(inside == view.Sees(p - tiny, p + tiny), $"{p} at {s}: seen {!inside}");
                    if (inside) seen++;
                }
        Assert.True(seen > 10, "the view should take in some of the points");
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 2f;

    [Fact]
    public void AnEmptyBoxIsNeverSeen()
    {
        var camera = MakeCamera(60f, Vector3.Zero, Vector3.Zero);
        Assert.False(camera.Volume.Sees(new Vector3(float.MaxValue), new Vector3(float.MinValue)));
    }
}
