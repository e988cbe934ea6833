using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// A grass tuft: three upright blades leaning apart, 9 vertices. Its colour comes from the level's grass
/// material (the vertex colours only darken the base), so one mesh serves every lawn.
/// </summary>
public static class GrassTuft
{
    public static GameObject Build()
    {
        var tuft = GameObject.CreateTemplate("Grass");
        tuft.tag = "Grass";
        var renderer = tuft.AddComponent<MeshRenderer>();
        renderer.mesh = BuildMesh();
        renderer.sharedMaterial = new Material("Grass", LowPoly.Rgb(0x5DB83F)) { bendAway = 0.05f };
        var collider = tuft.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        collider.size = LawnShapes.TuftBox;
        collider.center = new Vector3(0f, LawnShapes.TuftBox.Y / 2f, 0f);
        return tuft;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        // (offset x, offset z, yaw, lean, height, half width)
        var blades = new (float X, float Z, float Yaw, float Lean, float Height, float Half)[]
        {
            (0.004f, -0.012f, 8f, 0.016f, 0.150f, 0.021f),
            (-0.030f, 0.030f, 128f, 0.046f, 0.128f, 0.020f),
            (0.032f, 0.026f, 242f, 0.044f, 0.134f, 0.020f),
        };
        var root = new Color(0.52f, 0.60f, 0.50f);
        var tip = new Color(1.00f, 1.00f, 0.88f);
        foreach (var blade in blades)
        {
            var yaw = Quaternions.Euler(0f, blade.Yaw, 0f);
            var basePoint = new Vector3(blade.X, 0f, blade.Z);
            var side = Vector3.Transform(new Vector3(blade.Half, 0f, 0f), yaw);
            var lean = Vector3.Transform(new Vector3(0f, blade.Height, blade.Lean), yaw);
            b.AddFlatTriangle(basePoint - side, basePoint + lean, basePoint + side, root, tip, root);
        }
        return b.ToMesh("GrassTuft");
    }
}
