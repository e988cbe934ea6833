using System.Numerics;
using SignMower.Content;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Cameras;

/// <summary>
/// What the player sees while driving: the mower and the ground two mower lengths round it stay clear of
/// the joystick and the HUD's bar on every screen, and a portrait screen shows mostly lawn.
/// </summary>
public class PlayViewTests
{
    /// <summary>The mower's length, and the ground that must stay in sight round it: half the mower and two lengths more.</summary>
    private const float MowerLength = 0.62f;
    private const float Around = MowerLength / 2f + 2f * MowerLength;

    public static TheoryData<int, int> Screens => new() { { 540, 960 }, { 1080, 1920 }, { 1920, 1080 }, { 360, 640 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheMowerAndTheGroundTwoLengthsRoundItAreNeverUnderTheJoystickOrTheHud(int width, int height)
    {
        var run = Opening.Boot();
        run.Host.SetScreen(width, height);
        run.StartLevel();
        var pad = ((UiRect)Opening.JoyBg).ScreenRect;
        var hud = ((UiRect)Opening.Panel<GamePlayPanel>().Transform.Find("TopBar")!).ScreenRect;
        var screen = new Rect(0f, 0f, width, height);

        // The camera keeps one offset to the mower, so wherever it drives the picture round it is this one.
        foreach (var at in new[] { Opening.Mower.Position, new Vector3(0f, 0f, 0f), new Vector3(3.5f, 0f, 3.5f) })
        {
            Opening.Mower.Position = at;
            run.Step();
            var corners = new List<Vector2>();
            foreach (var dx in new[] { -Around, Around })
            {
                foreach (var dz in new[] { -Around, Around })
                {
                    foreach (var y in new[] { 0f, Mower00.BodySize.Y })
                    {
                        var p = Opening.MainCamera.WorldToScreen(at + new Vector3(dx, y, dz));
                        Assert.True(p.Z > 0f, "the ground round the mower is behind the camera");
                        corners.Add(new Vector2(p.X, p.Y));
                    }
                }
            }
            var seen = Rect.FromEdges(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
            Assert.True(screen.Intersect(seen) == seen, $"{width}x{height}: the ground round the mower {Text(seen)} runs off the screen");
            Assert.False(seen.Overlaps(pad), $"{width}x{height}: the joystick {Text(pad)} covers the ground round the mower {Text(seen)}");
            Assert.False(seen.Overlaps(hud), $"{width}x{height}: the HUD {Text(hud)} covers the ground round the mower {Text(seen)}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void OnAPortraitScreenTheLawnFillsMostOfThePictureAndLittleWaterOrSceneryShows(int width, int height)
    {
        var run = Opening.Boot();
        run.Host.SetScreen(width, height);
        run.StartLevel();

        // Across the middle of the lawn, where most of the mowing happens.
        var shares = new List<(float Lawn, float Beyond)>();
        foreach (var x in new[] { -2.5f, 0f, 2.5f })
        {
            foreach (var z in new[] { -2.5f, 0f, 2.5f })
            {
                Opening.Mower.Position = new Vector3(x, 0f, z);
                run.Step();
                shares.Add(Shares(width, height));
            }
        }
        Assert.InRange(shares.Average(s => s.Lawn), 0.65f, 1f);
        Assert.InRange(shares.Average(s => s.Beyond), 0f, 0.1f);
    }

    private static string Text(Rect r) => $"x {r.XMin:0}..{r.XMax:0}, y {r.YMin:0}..{r.YMax:0}";

    /// <summary>The shares of the picture that show the lawn, and what lies beyond the land (water, shore, trees).</summary>
    private static (float Lawn, float Beyond) Shares(int width, int height)
    {
        var camera = Opening.MainCamera;
        float halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = width / (float)height;
        int lawn = 0, beyond = 0, all = 0;
        const int Across = 36, Down = 64;
        for (int i = 0; i < Across; i++)
        {
            for (int j = 0; j < Down; j++)
            {
                all++;
                float ndcX = (i + 0.5f) / Across * 2f - 1f, ndcY = (j + 0.5f) / Down * 2f - 1f;
                var ray = Vector3.Transform(new Vector3(ndcX * halfHeight * aspect, ndcY * halfHeight, 1f), camera.Transform.Rotation);
                var from = camera.Transform.Position;
                if (ray.Y >= 0f)
                {
                    beyond++;
                    continue;
                }
                var ground = from + ray * (-from.Y / ray.Y);
                if (MathF.Abs(ground.X) <= 5f && ground.Z is >= -5.05f and <= 4.85f) lawn++;
                else if (MathF.Abs(ground.X) > GroundMesh.Edge || MathF.Abs(ground.Z) > GroundMesh.Edge) beyond++;
            }
        }
        return (lawn / (float)all, beyond / (float)all);
    }
}
