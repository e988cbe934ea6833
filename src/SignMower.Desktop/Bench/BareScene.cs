using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;
using Color = Raylib_cs.Color;

namespace SignMower.Desktop;

/// <summary>
/// The bench's yardstick: a picture like the play frame's, drawn straight with raylib — no engine, no
/// batcher, no lighting of our own, no interface kit. A textured ground a little larger than the land's
/// water fills the view behind; as many small upright triangles as the play frame sent to the driver
/// (counted by the scene renderer, so it follows the lawn when the lawn changes) stand as one mesh over a
/// lawn-sized square; a few cubes stand in for the mower and the flowers; a translucent bar with text and a
/// joystick's two circles lie over it all. It is seen from the game's own camera of the moment, so the same
/// pixels are covered at every window size. What the game costs beyond this frame is what its own
/// machinery adds.
/// </summary>
internal sealed class BareScene : IDisposable
{
    /// <summary>The lawn's side, in world units: the triangles stand inside it.</summary>
    private const float LawnSide = 10f;

    /// <summary>The ground's side: out past the water, so it fills the view as the land does.</summary>
    private const float GroundSide = 40f;

    private readonly Texture2D groundPicture;
    private readonly Model ground;
    private Mesh tufts;
    private Material tuftMaterial;

    private BareScene(int triangles)
    {
        var image = Raylib.GenImageChecked(256, 256, 16, 16, new Color(86, 160, 60, 255), new Color(74, 140, 52, 255));
        groundPicture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref groundPicture);
        ground = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(GroundSide, GroundSide, 1, 1));
        Raylib.SetMaterialTexture(ref ground, 0, MaterialMapIndex.Albedo, ref groundPicture);
        tufts = Tufts(triangles);
        tuftMaterial = Raylib.LoadMaterialDefault();
        Triangles = triangles;
    }

    /// <summary>The small triangles drawn each frame.</summary>
    public int Triangles { get; }

    /// <summary>A scene of <paramref name="triangles"/> small triangles (at least one).</summary>
    public static BareScene Make(int triangles) => new(Math.Max(1, triangles));

    /// <summary>Draws one frame seen from <paramref name="camera"/>, the lawn where its line of sight meets the ground; the sound and the engine take nothing.</summary>
    public FrameTiming Draw(Camera3D camera)
    {
        long t0 = Stopwatch.GetTimestamp();
        var lawnCentre = Aim(camera);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 180, 230, 255));
        Raylib.BeginMode3D(camera);
        Raylib.DrawModel(ground, lawnCentre with { Y = lawnCentre.Y - 0.01f }, 1f, Color.White);
        // Blades are seen from either side, as the game's are.
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(tufts, tuftMaterial, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(lawnCentre)));
        Rlgl.EnableBackfaceCulling();
        Raylib.DrawCube(lawnCentre + new Vector3(0f, 0.2f, 0f), 0.6f, 0.4f, 0.9f, Color.Red);
        Raylib.DrawCube(lawnCentre + new Vector3(0f, 0.5f, -0.3f), 0.4f, 0.2f, 0.3f, Color.DarkGray);
        for (int i = 0; i < 3; i++) Raylib.DrawCube(lawnCentre + new Vector3(-3f + 3f * i, 0.15f, 2.5f), 0.3f, 0.3f, 0.3f, Color.Pink);
        Raylib.EndMode3D();
        long t1 = Stopwatch.GetTimestamp();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        int bar = h / 10;
        Raylib.DrawRectangle(0, 0, w, bar, new Color(0, 0, 0, 110));
        Raylib.DrawRectangle(w / 10, bar * 2 / 3, w * 8 / 10, bar / 6, new Color(255, 255, 255, 160));
        Raylib.DrawText("LEVEL 1   52%   COINS 120", w / 10, bar / 4, bar / 3, Color.White);
        int knob = Math.Min(w, h) / 8;
        Raylib.DrawCircle(w / 2, h - knob * 2, knob, new Color(255, 255, 255, 70));
        Raylib.DrawCircle(w / 2, h - knob * 2, knob / 2f, new Color(255, 255, 255, 140));
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
        return new FrameTiming(0, Ms(t0, t1), Ms(t1, t2), Ms(t2, t3), 0);
    }

    /// <summary>Where the camera's line of sight meets the ground (y = 0), or the point it looks at when it looks up.</summary>
    private static Vector3 Aim(Camera3D camera)
    {
        var sight = camera.Target - camera.Position;
        if (sight.Y >= -1e-4f) return camera.Target with { Y = 0f };
        return camera.Position + sight * (camera.Position.Y / -sight.Y);
    }

    /// <summary>Upright blades a few centimetres tall, scattered over the lawn with a fixed seed, coloured by vertex.</summary>
    private static Mesh Tufts(int triangles)
    {
        var mesh = new Mesh(3 * triangles, triangles);
        mesh.AllocVertices();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        var random = new Random(1);
        for (int i = 0; i < triangles; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * LawnSide, 0f, (random.NextSingle() - 0.5f) * LawnSide);
            float angle = random.NextSingle() * MathF.Tau;
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.03f;
            float height = 0.08f + 0.06f * random.NextSingle();
            positions[3 * i] = at - side;
            positions[3 * i + 1] = at + side;
            positions[3 * i + 2] = at + new Vector3(0f, height, 0f);
            var root = new Color(40, 110, 30, 255);
            colors[3 * i] = root;
            colors[3 * i + 1] = root;
            colors[3 * i + 2] = new Color(120, 200, 70, 255);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    public void Dispose()
    {
        Raylib.UnloadMesh(tufts);
        Raylib.UnloadMaterial(tuftMaterial);
        Raylib.UnloadModel(ground);
        Raylib.UnloadTexture(groundPicture);
    }
}
