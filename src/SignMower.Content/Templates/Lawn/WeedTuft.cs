using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// A weed: a rosette of three broad dark leaves close to the ground and a tall stalk with a purple
/// thistle head, 23 vertices and 10 triangles — it reads as a weed by its shape as much as by its colour.
/// Far off, where it is a few pixels wide, two triangles: one flat across the rosette and a cup for the
/// head (the stalk is under a pixel wide there, and the leaves' gaps are too).
/// </summary>
public static class WeedTuft
{
    public static SceneObject Build()
    {
        var weed = SceneObject.CreateTemplate("Weed");
        weed.Tag = "Weed";
        var renderer = weed.Add<MeshRenderer>();
        renderer.Mesh = BuildMesh();
        renderer.Material = new Material("Weed", Color.White) { BendsAway = 0.04f, SimplifyBeyond = LawnShapes.SimplifyBeyond };
        var collider = weed.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = LawnShapes.TuftBox;
        collider.Center = new Vector3(0f, LawnShapes.TuftBox.Y / 2f, 0f);
        return weed;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        var leafDark = LowPoly.Rgb(0x3E5A1E);
        var leafLight = LowPoly.Rgb(0x7A8F2A);
        // The far rosette: a flat triangle towards the leaves' tips, drawn in so the gaps between weeds still
        // show, in the leaves' mean colour (each leaf half is one dark corner and two light ones).
        const float RosetteScale = 0.72f;
        var rosette = Color.Lerp(leafDark, leafLight, 2f / 3f);
        var rosetteTips = new int[3];
        int leaf = 0;
        foreach (var yaw in new[] { 20f, 140f, 260f })
        {
            var q = Quaternions.FromEuler(0f, yaw, 0f);
            Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), q);
            // A diamond leaf rising gently outwards from the centre.
            int a = b.AddVertex(P(0f, 0.004f, 0f), Vector3.UnitY, leafDark);
            int l = b.AddVertex(P(-0.032f, 0.030f, 0.045f), Vector3.UnitY, leafLight);
            int t = b.AddVertex(P(0f, 0.055f, 0.098f), Vector3.UnitY, leafLight);
            int r = b.AddVertex(P(0.032f, 0.030f, 0.045f), Vector3.UnitY, leafLight);
            b.AddTriangle(a, l, t);
            b.AddTriangle(a, t, r);
            rosetteTips[leaf++] = b.AddVertex(P(0f, 0.04f, 0.098f * RosetteScale), Vector3.UnitY, rosette);
        }
        // Corners in the leaves' turning order, which faces it up as the leaves face.
        b.AddFarTriangle(rosetteTips[0], rosetteTips[1], rosetteTips[2]);
        var stalk = LowPoly.Rgb(0x5C6B24);
        b.AddFlatTriangle(new Vector3(-0.008f, 0f, 0f), new Vector3(0.006f, 0.2f, 0.01f), new Vector3(0.008f, 0f, 0f), stalk);
        // The head: two crossed diamonds so it shows from every side.
        var head = LowPoly.Rgb(0xA23FB0);
        var heart = LowPoly.Rgb(0x6A2A78);
        var top = new Vector3(0.006f, 0.255f, 0.01f);
        var bottom = new Vector3(0.006f, 0.19f, 0.01f);
        b.AddFlatTriangle(bottom, new Vector3(-0.024f, 0.222f, 0.01f), top, heart, head, head);
        b.AddFlatTriangle(bottom, top, new Vector3(0.036f, 0.222f, 0.01f), heart, head, head);
        b.AddFlatTriangle(bottom, new Vector3(0.006f, 0.222f, -0.02f), top, heart, head, head);
        // The far head: a cup as wide and tall as the diamonds, in the plane of the first.
        var cupLeft = new Vector3(-0.027f, 0.255f, 0.01f);
        var cupRight = new Vector3(0.039f, 0.255f, 0.01f);
        var cupFacing = Mesh.FaceNormal(bottom, cupLeft, cupRight);
        b.AddFarTriangle(b.AddVertex(bottom, cupFacing, heart), b.AddVertex(cupLeft, cupFacing, head), b.AddVertex(cupRight, cupFacing, head));
        return b.ToMesh("WeedTuft");
    }
}
