using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// A map: the land with its ground collider and the scenery round it, the sign plane over the lawn, the lawn's container (filled
/// by the map's lawn generator and batched as one static part), the sign points, and the volumes below the land.
/// The map is created at the land's origin; the lawn itself is laid in world space over −5..5.
/// </summary>
public static class LandBuilder
{
    /// <summary>Where the mower starts and is put back, on the front paving, facing the lawn.</summary>
    public static readonly Vector3 Start = new(0f, 0f, -5.55f);

    /// <summary>Height of the sign plane: just above the bed, under the grass.</summary>
    public const float SignHeight = 0.012f;

    private static readonly Vector3[] SignPoints = { new(-3.2f, 0f, 1.6f), new(3.4f, 0f, -2.2f), new(0.4f, 0f, 3.6f) };

    public static SceneObject Build(LandPalette palette, SceneryPalette scenery, AssetStore assets)
    {
        var map = SceneObject.CreateTemplate(palette.Name);
        LandScenery.Build(map.Transform, palette.Name, scenery);

        var ground = LowPoly.Part("Ground", map.Transform, GroundMesh.Build(palette), new Material(palette.Name + "Ground", Color.White));
        var solid = ground.Add<BoxCollider>();
        solid.Size = new Vector3(2f * GroundMesh.Edge, GroundMesh.Depth, 2f * GroundMesh.Edge);
        solid.Center = new Vector3(0f, -GroundMesh.Depth / 2f, 0f);

        var signMaterial = new Material(palette.Name + "Sign", new Color(1f, 1f, 1f, 0f), transparent: true);
        LowPoly.Part("SignPlane", map.Transform, SignPlaneFit.Quad(SignPlaneFit.Whole), signMaterial).Add<SignPlaneFit>();

        var start = new SceneObject("StartPosition", map.Transform);
        start.Transform.LocalPosition = Start;

        BuildVolumes(map.Transform, start.Transform);
        BuildSignPoints(map.Transform);

        // Last, so that the land is in place when the lawn is laid.
        BuildLawn(map.Transform, palette, signMaterial, assets);
        return map;
    }

    private static void BuildLawn(Transform map, LandPalette palette, Material signMaterial, AssetStore assets)
    {
        var lawn = new SceneObject("Lawn", map);
        lawn.Add<StaticBatch>();
        // The generator is the map's own component; it fills the lawn container.
        var creater = map.SceneObject.Add<GrassCreater>();
        creater.RawGrasses = new[] { Template(assets, LawnPaths.Grass) };
        creater.Weeds = new[] { Template(assets, LawnPaths.Weed) };
        creater.Flower = Template(assets, LawnPaths.Flower);
        creater.signPlane = signMaterial;
        creater.grassMaterials = new[]
        {
            LawnShapes.GrassMaterial(palette.Name + "Grass0", palette.Grass0),
            LawnShapes.GrassMaterial(palette.Name + "Grass1", palette.Grass1),
        };
        creater.container = lawn;
    }

    private static void BuildVolumes(Transform map, Transform start)
    {
        var fall = new SceneObject("RestartBottom", map);
        var fallBox = fall.Add<BoxCollider>();
        fallBox.IsTrigger = true;
        fallBox.Size = new Vector3(80f, 4.8f, 80f);
        fallBox.Center = new Vector3(0f, -3.6f, 0f);
        fall.Add<RestartBottom>().startPosition = start;

        // A last net far below, for anything that slipped past the first volume.
        var net = new SceneObject("ButtomCheck", map);
        var netBox = net.Add<BoxCollider>();
        netBox.IsTrigger = true;
        netBox.Size = new Vector3(200f, 2f, 200f);
        netBox.Center = new Vector3(0f, -40f, 0f);
        net.Add<ButtomCheck>();
    }

    private static void BuildSignPoints(Transform map)
    {
        var group = new SceneObject("SignPoints", map);
        var markerMaterial = new Material("SignPointMarker", Color.White) { CullsBackFaces = true };
        var glowMaterial = new Material("SignPointGlow", new Color(1f, 0.92f, 0.45f, 0.45f), transparent: true);
        var marker = SignPointMeshes.Marker();
        var glow = SignPointMeshes.Glow();
        for (int i = 0; i < SignPoints.Length; i++)
        {
            var point = LowPoly.Part("SignPoint" + i, group.Transform, marker, markerMaterial);
            point.Transform.LocalPosition = SignPoints[i];
            var zone = point.Add<SphereCollider>();
            zone.IsTrigger = true;
            zone.Radius = 0.3f;
            zone.Center = new Vector3(0f, 0.2f, 0f);

            var light = LowPoly.Part("PointLight", point.Transform, glow, glowMaterial);
            var lamp = light.Add<Light>();
            lamp.Kind = LightKind.Point;
            lamp.Color = new Color(1f, 0.85f, 0.4f);
            lamp.Intensity = 2f;
            lamp.Range = 2.5f;
            point.Add<SignPoint>().pointLight = light;
        }
    }

    private static SceneObject Template(AssetStore assets, string path) =>
        assets.Load<SceneObject>(path) ?? throw new InvalidOperationException($"template '{path}' must be registered before the maps");
}
