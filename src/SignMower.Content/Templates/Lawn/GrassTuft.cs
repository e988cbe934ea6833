using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// A grass tuft: a dark turf rising to a tip at one corner under two tall blades from a shared root, 9
/// vertices and 4 triangles; far off, a wider turf alone. The turf is what makes a cut show:
/// the bed under the lawn is the light colour of mown grass, and standing tufts cover it wholly with their
/// turfs, so the blade leaves a lighter stripe behind it. The colour comes from the level's grass material
/// (the vertex colours shade the turf, the roots and the tips), so one mesh serves every lawn.
/// </summary>
public static class GrassTuft
{
    public static SceneObject Build()
    {
        var tuft = SceneObject.CreateTemplate("Grass");
        tuft.Tag = Tags.Grass;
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
        var turfColor = new Color(0.58f, 0.70f, 0.52f);
        var turfTip = new Color(0.80f, 0.86f, 0.62f);
        var tipColor = new Color(1.00f, 1.00f, 0.78f);
        var b = new MeshBuilder();
        // The turf, with its back right corner drawn up into a tall tip: two triangles that cover the cell
        // seen from above and brighten towards the tip as grass does towards its tips. Near, every tuft is
        // drawn and its turf need only span its cell; far off, where only every second one is, the turf
        // alone is the tuft, as wide as two.
        Turf(b, LawnShapes.GrassTurfNear, turfColor, turfTip, far: false);
        Turf(b, LawnShapes.GrassTurf, turfColor, turfTip, far: true);
        // Near, two tall blades from a shared root over it, leaning out either way across the cell, their
        // bright tips standing out against the turf. Lit mostly as the ground is, facing up: a blade lit by
        // its own steep face would come out darker than the turf beneath it from above, where its tip
        // should catch the light.
        int left = b.AddVertex(new Vector3(-0.03f, 0f, 0f), Vector3.UnitY, turfColor);
        int middle = b.AddVertex(new Vector3(0f, 0f, 0.02f), Vector3.UnitY, turfColor);
        int right = b.AddVertex(new Vector3(0.03f, 0f, 0f), Vector3.UnitY, turfColor);
        int leftTip = b.AddVertex(new Vector3(-0.14f, 0.25f, -0.05f), Vector3.UnitY, tipColor);
        int rightTip = b.AddVertex(new Vector3(0.14f, 0.22f, -0.09f), Vector3.UnitY, LowPoly.Shade(tipColor, 0.9f));
        b.AddTriangle(left, leftTip, middle);
        b.AddTriangle(middle, rightTip, right);
        return b.ToMesh("GrassTuft");
    }

    private static void Turf(MeshBuilder b, Vector2 half, Color color, Color tip, bool far)
    {
        float y = LawnShapes.GrassTurfHeight;
        int turf = b.AddVertex(new Vector3(-half.X, y, -half.Y), Vector3.UnitY, color);
        b.AddVertex(new Vector3(-half.X, y, half.Y), Vector3.UnitY, color);
        b.AddVertex(new Vector3(half.X * 0.75f, 0.2f, half.Y * 0.75f), Vector3.UnitY, tip);
        b.AddVertex(new Vector3(half.X, y, -half.Y), Vector3.UnitY, color);
        foreach (var (p, q, r) in new[] { (0, 1, 2), (0, 2, 3) })
        {
            if (far) b.AddFarTriangle(turf + p, turf + q, turf + r);
            else b.AddTriangle(turf + p, turf + q, turf + r);
        }
    }
}
