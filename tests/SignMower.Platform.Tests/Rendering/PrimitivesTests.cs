/*
 * Checks the geometry that Primitives and MeshBuilder produce: winding, normals, array lengths,
 * index limits and texture coordinates. The shape properties hand ready meshes to the theories,
 * while the facts build a mesh themselves and inspect it. Fronts are judged through
 * Mesh.FaceNormal, whose own direction is pinned down by the last test with a hand-made triangle.
 * No engine host is created here, since meshes and builders are plain data.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class PrimitivesTests
{
    /// <summary>
    /// Only shapes that enclose a volume belong here, because the winding test needs an inside. The
    /// unequal box sides would show up a mix-up of axes.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "box", Primitives.Box(new Vector3(1, 2, 3), Color.White) },
        { "cylinder", Primitives.Cylinder(0.5f, 1f, 8, Color.White) },
        { "cone", Primitives.Cone(0.5f, 1f, 6, Color.White) },
        { "sphere", Primitives.Sphere(1f, 8, 5, Color.White) },
    };

    public static TheoryData<string, Mesh> AllShapes => new()
    {
        { "box", Primitives.Box(Vector3.One, Color.White) },
        { "plane", Primitives.Plane(2, 3, Color.White) },
        { "quad", Primitives.Quad(2, 3, Color.White) },
        { "cylinder", Primitives.Cylinder(0.5f, 1f, 8, Color.White) },
        { "cone", Primitives.Cone(0.5f, 1f, 6, Color.White) },
        { "sphere", Primitives.Sphere(1f, 8, 5, Color.White) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesWindClockwiseSeenFromOutside(string shape, Mesh mesh)
    {
        var (min, max) = mesh.Bounds();
        // These shapes are convex, so the middle of the bounds lies inside them and the vector
        // from it to a triangle's centroid points outwards.
        var centre = (min + max) / 2f;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var b = mesh.Vertices[t[i + 1]];
            var c = mesh.Vertices[t[i + 2]];
            var facing = Mesh.FaceNormal(a, b, c);
            var outward = (a + b + c) / 3f - centre;
            Assert.True(Vector3.Dot(facing, outward) > 0f, $"{shape}: triangle {i / 3} faces inwards");
            // The small negative tolerance lets rounding pass. Only the first corner's normal is
            // looked at for each triangle.
            Assert.True(Vector3.Dot(mesh.Normals[t[i]], outward) > -1e-4f, $"{shape}: vertex normal of triangle {i / 3} points inwards");
        }
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void EveryShapeIsAWellFormedMesh(string shape, Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        Assert.True(n > 0, shape);
        Assert.Equal(n, mesh.Normals.Length);
        Assert.Equal(n, mesh.Colors.Length);
        Assert.Equal(n, mesh.Uvs.Length);
        Assert.Equal(0, mesh.Triangles.Length % 3);
        // Indices are zero-based, so n - 1 is the highest that still names a vertex.
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, n - 1));
        Assert.All(mesh.Normals, v => Assert.Equal(1f, v.Length(), 3));
    }

    [Theory]
    [InlineData("box", 24)]
    [InlineData("plane", 4)]
    public void BoxAndPlaneAreAsSmallAsTheyCanBeWithFlatFaces(string shape, int vertices)
    {
        var mesh = shape == "box" ? Primitives.Box(Vector3.One, Color.White) : Primitives.Plane(1, 1, Color.White);
        Assert.Equal(vertices, mesh.VertexCount);
    }

    [Fact]
    public void PlaneTextureRunsAlongXAndZ()
    {
        var plane = Primitives.Plane(2, 2, Color.White);
        for (int i = 0; i < plane.VertexCount; i++)
        {
            var v = plane.Vertices[i];
            // A corner with positive X and negative Z must therefore have the coordinates (1, 0).
            Assert.Equal(v.X > 0 ? 1f : 0f, plane.Uvs[i].X);
            Assert.Equal(v.Z > 0 ? 1f : 0f, plane.Uvs[i].Y);
        }
    }

    [Fact]
    public void AppendingWithAMirrorKeepsFrontsFacingOut()
    {
        var builder = new MeshBuilder();
        // Scaling X by -1 turns the winding round, so Append has to swap it back. The scale
        // applies before the translation, which puts the box's centre at (5, 0, 0), the point
        // subtracted below.
        builder.Append(Primitives.Box(Vector3.One, Color.White), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0), new Color(1, 0, 0));
        var mesh = builder.ToMesh("Mirrored");
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var facing = Mesh.FaceNormal(a, mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            Assert.True(Vector3.Dot(facing, (a + mesh.Vertices[t[i + 1]] + mesh.Vertices[t[i + 2]]) / 3f - new Vector3(5, 0, 0)) > 0f);
            Assert.True(Vector3.Dot(facing, mesh.Normals[t[i]]) > 0f);
        }
        Assert.All(mesh.Colors, c => Assert.Equal(new Color(1, 0, 0), c));
    }

    [Fact]
    public void AMeshHoldsNoMoreVerticesThanSixteenBitIndicesReach()
    {
        var builder = new MeshBuilder();
        // The loop includes its upper bound and so adds one vertex too many. AddVertex accepts it;
        // the limit is enforced in ToMesh.
        for (int i = 0; i <= Mesh.MaxVertices; i++) builder.AddVertex(Vector3.Zero, Vector3.UnitY, Color.White);
        Assert.Throws<InvalidOperationException>(() => builder.ToMesh("Huge"));
    }

    [Fact]
    public void TrianglesMustReferToAddedVertices()
    {
        var builder = new MeshBuilder();
        builder.AddVertex(Vector3.Zero, Vector3.UnitY, Color.White);
        // With one vertex added only index 0 is valid, and the error comes from AddTriangle itself
        // rather than later from ToMesh.
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddTriangle(0, 1, 2));
    }

    [Fact]
    public void RecalculatedNormalsFaceTheFrontOfClockwiseTriangles()
    {
        var mesh = new Mesh("Tri")
        {
            Vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0) },
            Triangles = new[] { 0, 1, 2 },
        };
        int before = mesh.Version;
        mesh.ComputeNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.True(mesh.Version > before);
    }
}
