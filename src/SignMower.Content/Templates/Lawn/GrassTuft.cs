using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// A grass tuft: a dark turf rising to a tip at one corner under six tall blades fanning out from a shared
/// root, 16 vertices and 8 triangles; far off, the turf alone. The turf is what makes a cut show:
/// the bed under the lawn is the light colour of mown grass, and standing tufts cover it wholly with their
/// turfs, so the blade leaves a lighter stripe behind it. The colour comes from the level's grass material
/// (the vertex colours shade the turf, the roots and the tips), so one mesh serves every lawn.
/// </summary>
public static class GrassTuft
{
    public static SceneObject Build()
    {
        var tuft = SceneObject.CreateTemplate("Grass");
        tuft.Tag = "Grass";
        var renderer = tuft.Add<MeshRenderer>();
        renderer.Mesh = BuildMesh();
        renderer.Material = LawnShapes.GrassMaterial("Grass", LowPoly.Rgb(0x5DB83F));
        var collider = tuft.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = LawnShapes.TuftBox;
        collider.Center = new Vector3(0f, LawnShapes.TuftBox.Y / 2f, 0f);
        return tuft;
    }


    private static Mesh BuildMesh()
    {
        // Six blades on the sides of a small hexagon at the root, each leaning out from the middle: a
        // blade shares its two root corners with its neighbours, so the blades are six triangles on
        // twelve vertices. They lean far enough out to cover the cell seen from above, where the camera
        // looks from in play, and differ in height, lean and shade, so the lawn does not read as a stamp.
        // (lean out, height, sideways drift of the tip, shade of the tip)
        var blades = new (float Lean, float Height, float Drift, float Shade)[]
        {
            (0.080f, 0.245f, 0.010f, 1.04f),
            (0.095f, 0.190f, -0.012f, 0.86f),
            (0.070f, 0.235f, 0.008f, 1.00f),
            (0.098f, 0.185f, -0.010f, 0.84f),
            (0.075f, 0.250f, 0.009f, 1.06f),
            (0.092f, 0.200f, -0.011f, 0.90f),
        };
        const float Root = 0.03f;
        var turfColor = new Color(0.58f, 0.70f, 0.52f);
        var turfTip = new Color(0.80f, 0.86f, 0.62f);
        var rootColor = turfColor;
        var tipColor = new Color(1.00f, 1.00f, 0.80f);
        int n = blades.Length;
        var corners = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            float a = MathF.PI * 2f * (k + 0.5f) / n;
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
            var (lean, height, drift, _) = blades[k];
            tips[k] = middle + outwards * lean + along * drift + new Vector3(0f, height, 0f);
            // Lit mostly as the ground is, facing up: a blade lit by its own steep face would come out darker
            // than the turf beneath it from above, where its tip should catch the light.
            faces[k] = Vector3.Normalize(Vector3.Normalize(Mesh.FaceNormal(a, tips[k], c)) * 0.35f + Vector3.UnitY);
        }
        var b = new MeshBuilder();
        // The turf, with its back right corner drawn up into a tall tip: two triangles that cover the cell
        // seen from above and brighten towards the tip as grass does towards its tips. Far off it is the
        // whole tuft.
        var half = LawnShapes.GrassTurf;
        float y = LawnShapes.GrassTurfHeight;
        int turf = b.AddVertex(new Vector3(-half.X, y, -half.Y), Vector3.UnitY, turfColor);
        b.AddVertex(new Vector3(-half.X, y, half.Y), Vector3.UnitY, turfColor);
        b.AddVertex(new Vector3(half.X * 0.75f, 0.2f, half.Y * 0.75f), Vector3.UnitY, turfTip);
        b.AddVertex(new Vector3(half.X, y, -half.Y), Vector3.UnitY, turfColor);
        foreach (var (p, q, r) in new[] { (0, 1, 2), (0, 2, 3) })
        {
            b.AddTriangle(turf + p, turf + q, turf + r);
            b.AddFarTriangle(turf + p, turf + q, turf + r);
        }
        // A shared root corner takes the mean facing of its two blades.
        int root = b.VertexCount;
        for (int k = 0; k < n; k++) b.AddVertex(corners[k], faces[k] + faces[(k + n - 1) % n], rootColor);
        for (int k = 0; k < n; k++)
        {
            int tip = b.AddVertex(tips[k], faces[k], LowPoly.Shade(tipColor, blades[k].Shade));
            b.AddTriangle(root + k, tip, root + (k + 1) % n);
        }
        return b.ToMesh("GrassTuft");
    }
}
