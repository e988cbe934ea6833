using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// The protected flower: a bright stem with two leaves and a wide open head of five pink petals around a
/// yellow heart, 24 vertices. It is made wide because the lawn shrinks it across (to 0.3–0.6).
/// </summary>
public static class FlowerTuft
{
    public static SceneObject Build()
    {
        var flower = SceneObject.CreateTemplate("Flower");
        flower.Tag = "UnableDestryed";
        var renderer = flower.Add<MeshRenderer>();
        renderer.Mesh = BuildMesh();
        renderer.Material = new Material("Flower", Color.White);
        var collider = flower.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(0.4f, 0.28f, 0.4f);
        collider.Center = new Vector3(0f, 0.14f, 0f);
        return flower;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        var stem = LowPoly.Rgb(0x3FA34D);
        var leaf = LowPoly.Rgb(0x56C25B);
        b.AddFlatTriangle(new Vector3(-0.03f, 0f, 0f), new Vector3(0f, 0.22f, 0f), new Vector3(0.03f, 0f, 0f), stem);
        b.AddFlatTriangle(new Vector3(0f, 0.03f, 0f), new Vector3(-0.22f, 0.12f, 0.04f), new Vector3(-0.015f, 0.11f, 0f), leaf);
        b.AddFlatTriangle(new Vector3(0f, 0.05f, 0f), new Vector3(0.015f, 0.13f, 0f), new Vector3(0.22f, 0.14f, -0.04f), leaf);

        var heart = LowPoly.Rgb(0xFFD23F);
        var petal = LowPoly.Rgb(0xFF8FB8);
        var rim = LowPoly.Rgb(0xFFE3EE);
        var centre = new Vector3(0f, 0.22f, 0f);
        for (int i = 0; i < 5; i++)
        {
            float a0 = MathF.PI * 2f * (i - 0.38f) / 5f;
            float a1 = MathF.PI * 2f * (i + 0.38f) / 5f;
            // Petals open upwards a little, like a cup; each blushes from the yellow heart to a pale rim.
            var p0 = centre + new Vector3(MathF.Cos(a0) * 0.32f, 0.07f, MathF.Sin(a0) * 0.32f);
            var p1 = centre + new Vector3(MathF.Cos(a1) * 0.32f, 0.07f, MathF.Sin(a1) * 0.32f);
            if (Mesh.FaceNormal(centre, p0, p1).Y < 0f) (p0, p1) = (p1, p0);
            var normal = Mesh.FaceNormal(centre, p0, p1);
            int c = b.AddVertex(centre, normal, heart);
            b.AddVertex(p0, normal, petal);
            b.AddVertex(p1, normal, rim);
            b.AddTriangle(c, c + 1, c + 2);
        }
        return b.ToMesh("FlowerTuft");
    }
}
