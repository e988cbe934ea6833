using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// A weed: an olive-brown turf, a rosette of three broad jagged leaves and a tall stalk over the grass with
/// a purple thistle head, 34 vertices and 13 triangles. It differs from the grass in every way the play
/// camera can see from high above: the turf's colour (so the figure the weeds make reads as a patch of
/// another plant before it is mown), the leaves' shape and the heads standing above the blades. Far off,
/// where it is a few pixels wide, four triangles: the turf, one flat across the rosette and the head's cup
/// (the stalk is under a pixel wide there, and the leaves' gaps are too).
/// </summary>
public static class WeedTuft
{
    public static SceneObject Build()
    {
        var weed = SceneObject.CreateTemplate("Weed");
        weed.Tag = Tags.Weed;
        var renderer = weed.Add<MeshRenderer>();
        renderer.Mesh = BuildMesh();
        renderer.Material = new Material("Weed", Color.White)
        {
            BendsAway = 0.04f,
            Sways = LawnShapes.GrassSway * 0.8f,
            Mottles = LawnShapes.GrassMottle * 0.6f,
            SimplifyBeyond = LawnShapes.SimplifyBeyond,
        };
        var collider = weed.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = LawnShapes.TuftBox;
        collider.Center = new Vector3(0f, LawnShapes.TuftBox.Y / 2f, 0f);
        return weed;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        int turf = LawnShapes.Turf(b, LawnShapes.WeedTurf, LawnShapes.WeedTurfHeight, LowPoly.Rgb(0x6E6428));
        b.AddTriangle(turf, turf + 1, turf + 2);
        b.AddTriangle(turf, turf + 2, turf + 3);
        b.AddFarTriangle(turf, turf + 1, turf + 2);
        b.AddFarTriangle(turf, turf + 2, turf + 3);

        var leafDark = LowPoly.Rgb(0x3A4A14);
        var leafLight = LowPoly.Rgb(0x8C9A2C);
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
            // A broad diamond leaf rising outwards from the centre, above the turf.
            int a = b.AddVertex(P(0f, 0.012f, 0f), Vector3.UnitY, leafDark);
            int l = b.AddVertex(P(-0.04f, 0.05f, 0.05f), Vector3.UnitY, leafLight);
            int t = b.AddVertex(P(0f, 0.085f, 0.11f), Vector3.UnitY, leafLight);
            int r = b.AddVertex(P(0.04f, 0.05f, 0.05f), Vector3.UnitY, leafLight);
            b.AddTriangle(a, l, t);
            b.AddTriangle(a, t, r);
            rosetteTips[leaf++] = b.AddVertex(P(0f, 0.06f, 0.11f * RosetteScale), Vector3.UnitY, rosette);
        }
        // Corners in the leaves' turning order, which faces it up as the leaves face.
        b.AddFarTriangle(rosetteTips[0], rosetteTips[1], rosetteTips[2]);

        var stalk = LowPoly.Rgb(0x5C6B24);
        var headTop = new Vector3(0.006f, 0.335f, 0.01f);
        var headBottom = new Vector3(0.006f, 0.255f, 0.01f);
        b.AddFlatTriangle(new Vector3(-0.009f, 0f, 0f), headBottom, new Vector3(0.009f, 0f, 0f), stalk);
        // The head: crossed diamonds so it shows from every side.
        var head = LowPoly.Rgb(0xA03CB8);
        var heart = LowPoly.Rgb(0x5E2470);
        var middle = (headTop + headBottom) * 0.5f;
        b.AddFlatTriangle(headBottom, middle + new Vector3(-0.034f, 0f, 0f), headTop, heart, head, head);
        b.AddFlatTriangle(headBottom, headTop, middle + new Vector3(0.034f, 0f, 0f), heart, head, head);
        b.AddFlatTriangle(headBottom, middle + new Vector3(0f, 0f, -0.034f), headTop, heart, head, head);
        // The far head: a cup as wide as the diamonds, flat across their middle, its corners going round
        // clockwise seen from above, so it faces up; near, it tops the diamonds for the camera above.
        int cup = b.VertexCount;
        foreach (float degrees in new[] { 330f, 210f, 90f })
        {
            float a = degrees * MathF.PI / 180f;
            b.AddVertex(middle + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.042f, Vector3.UnitY, head);
        }
        b.AddTriangle(cup, cup + 1, cup + 2);
        b.AddFarTriangle(cup, cup + 1, cup + 2);
        return b.ToMesh("WeedTuft");
    }
}
