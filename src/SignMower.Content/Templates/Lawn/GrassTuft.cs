using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// A grass tuft: four blades fanning out from a shared root, 8 vertices and 4 triangles (the lawn has 5000
/// of them, drawn by software OpenGL); far off, one of its blades. Its colour comes from the level's grass
/// material (the vertex colours only darken the base), so one mesh serves every lawn.
/// </summary>
public static class GrassTuft
{
    public static SceneObject Build()
    {
        var tuft = SceneObject.CreateTemplate("Grass");
        tuft.Tag = "Grass";
        var renderer = tuft.Add<MeshRenderer>();
        renderer.Mesh = BuildMesh();
        renderer.Material = new Material("Grass", LowPoly.Rgb(0x5DB83F)) { BendsAway = 0.05f, ThinBeyond = LawnShapes.ThinBeyond, SimplifyBeyond = LawnShapes.SimplifyBeyond };
        var collider = tuft.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = LawnShapes.TuftBox;
        collider.Center = new Vector3(0f, LawnShapes.TuftBox.Y / 2f, 0f);
        return tuft;
    }

    private const int FarBlade = 1;

    private static Mesh BuildMesh()
    {
        // Four blades on the sides of a small square at the root, each leaning out from the middle: a
        // blade shares its two root corners with its neighbours, so the tuft is four triangles on eight
        // vertices. The corners lie on the axes, so the sides run diagonally and every blade shows a
        // camera looking along z (or x) a good part of its face.
        // (lean out, height, sideways drift of the tip)
        var blades = new (float Lean, float Height, float Drift)[]
        {
            (0.030f, 0.150f, 0.004f),
            (0.046f, 0.124f, -0.006f),
            (0.040f, 0.138f, 0.005f),
            (0.050f, 0.118f, -0.004f),
        };
        const float Root = 0.026f;
        var rootColor = new Color(0.52f, 0.60f, 0.50f);
        var tipColor = new Color(1.00f, 1.00f, 0.88f);
        int n = blades.Length;
        var corners = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            float a = MathF.PI * 2f * k / n;
            corners[k] = new Vector3(MathF.Cos(a) * Root, 0f, MathF.Sin(a) * Root);
        }
        var tips = new Vector3[n];
        var faces = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            var a = corners[k];
            var c = corners[(k + 1) % n];
            var middle = (a + c) * 0.5f;
            var outwards = Vector3.Normalize(middle);
            var along = Vector3.Normalize(c - a);
            var (lean, height, drift) = blades[k];
            tips[k] = middle + outwards * lean + along * drift + new Vector3(0f, height, 0f);
            faces[k] = Vector3.Normalize(Mesh.FaceNormal(a, tips[k], c));
        }
        var b = new MeshBuilder();
        // A shared root corner takes the mean facing of its two blades.
        for (int k = 0; k < n; k++) b.AddVertex(corners[k], faces[k] + faces[(k + n - 1) % n], rootColor);
        for (int k = 0; k < n; k++)
        {
            int tip = b.AddVertex(tips[k], faces[k], tipColor);
            b.AddTriangle(k, tip, (k + 1) % n);
            // Far off, one blade: the one that leans across the play camera's view, so its face shows.
            if (k == FarBlade) b.AddFarTriangle(k, tip, (k + 1) % n);
        }
        return b.ToMesh("GrassTuft");
    }
}
