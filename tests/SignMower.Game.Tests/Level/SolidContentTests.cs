using System.Numerics;
using SignMower.Content;

namespace SignMower.Game.Tests.Level;

public class SolidContentTests
{
    // A material that culls back faces draws only the side a triangle's winding calls its front. A face
    // wound the other way round vanishes from the screen while its normal, and so its light, still says
    // it faces out: the winding must agree with the normals it is lit by.
    [Theory]
    [InlineData(PathConst.Land.GRASS, "Scenery")]
    [InlineData(PathConst.Land.SNOW, "Scenery")]
    [InlineData(PathConst.Land.SNOW, "Water")]
    [InlineData(PathConst.Land.GRASS, "SignPoint0")]
    [InlineData(PathConst.Mover.MOVER00, "Body")]
    [InlineData(PathConst.Mover.MOVER00, "Other")]
    [InlineData(PathConst.Mover.MOVER00, "Trim")]
    [InlineData(SkinPreviewStage.Path, "Trim")]
    public void EverySolidFaceIsWoundToFaceTheWayItsNormalsDo(string path, string part)
    {
        var run = GameRun.Start();
        var root = run.Engine.Assets.Load<SceneObject>(path)!;
        var solids = root.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.SceneObject.Name == part && r.Material!.CullsBackFaces)
            .ToList();
        Assert.NotEmpty(solids);

        foreach (var mesh in solids.Select(r => r.Mesh!).Distinct())
            for (int i = 0; i < mesh.Triangles.Length; i += 3)
            {
                int a = mesh.Triangles[i], b = mesh.Triangles[i + 1], c = mesh.Triangles[i + 2];
                var front = Mesh.FaceNormal(mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c]);
                if (front.LengthSquared() < 1e-14f) continue;
                foreach (int v in new[] { a, b, c })
                    Assert.True(Vector3.Dot(front, mesh.Normals[v]) > 0f,
                        $"{path}/{part} ({mesh.Name}): triangle {i / 3} is wound to face {Vector3.Normalize(front)} but lit as facing {mesh.Normals[v]}");
            }
    }
}
