using System.Numerics;
using SignMower.Content;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Cameras;

/// <summary>What the camera shows of the land at the menu view, and its lens on the way down to play (the play view itself: PlayViewTests).</summary>
public class CameraFramingTests
{
    private static CameraLens Lens => Opening.MainCamera.Get<CameraLens>()!;

    /// <summary>Where a world point shows, as shares of the screen: x from the left, y from the top.</summary>
    private static Vector2 Share(Vector3 world, int width, int height)
    {
        var p = Opening.MainCamera.WorldToScreen(world);
        Assert.True(p.Z > 0f, $"{world} is behind the camera");
        return new Vector2(p.X / width, 1f - p.Y / height);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void AtTheMenuViewTheWholeLandIsInViewAndFillsAPortraitScreensWidth(int width, int height)
    {
        var run = Opening.Boot();
        run.Host.SetScreen(width, height);
        run.Host.RunFor(1.6f);

        var corners = new[] { new Vector3(-5.9f, 0f, -5.9f), new Vector3(5.9f, 0f, 5.9f), new Vector3(-5.9f, 0f, 5.9f), new Vector3(5.9f, 0f, -5.9f) }
            .Select(c => Share(c, width, height)).ToList();
        Assert.All(corners, c => Assert.InRange(c.X, 0f, 1f));
        Assert.All(corners, c => Assert.InRange(c.Y, 0f, 1f));
        if (height > width) Assert.True(corners.Max(c => c.X) - corners.Min(c => c.X) > 0.85f);
    }

    [Fact]
    public void TheLensIsLongAtTheMenuViewAndWideInPlayAndKeepsItsWidthOnANarrowerScreen()
    {
        Opening.Boot();
        const float portrait = 9f / 16f;
        Assert.Equal(CameraSceneObjects.MenuAngle, Lens.AngleFor(CameraSceneObjects.MenuPosition.Y, portrait), 3);
        Assert.Equal(CameraSceneObjects.PlayAngle, Lens.AngleFor(CameraSceneObjects.FlightEnd.Y, portrait), 3);
        // Falling off the land takes the camera down with the mower: the lens stays as in play.
        Assert.Equal(CameraSceneObjects.PlayAngle, Lens.AngleFor(CameraSceneObjects.FlightEnd.Y - 5f, portrait), 3);
        float halfway = Lens.AngleFor((CameraSceneObjects.MenuPosition.Y + CameraSceneObjects.FlightEnd.Y) / 2f, portrait);
        Assert.InRange(halfway, CameraSceneObjects.MenuAngle + 1f, CameraSceneObjects.PlayAngle - 1f);
        // A landscape screen keeps the vertical angle; a narrower portrait one keeps the horizontal.
        Assert.Equal(CameraSceneObjects.PlayAngle, Lens.AngleFor(CameraSceneObjects.FlightEnd.Y, 16f / 9f), 3);
        static float HalfWidth(float angle, float aspect) => MathF.Tan(angle * MathF.PI / 360f) * aspect;
        float narrow = 9f / 20f;
        Assert.Equal(HalfWidth(CameraSceneObjects.PlayAngle, portrait), HalfWidth(Lens.AngleFor(CameraSceneObjects.FlightEnd.Y, narrow), narrow), 4);
    }
}
