using System.Numerics;
using SignMower.Game;

namespace SignMower.Bench;

/// <summary>
/// Level loading copies one small template thousands of times under the lawn; this times 5000 copies of a
/// renderer + box collider + script template under one parent. The goal is under 10 ms.
/// </summary>
public static class SpawnBench
{
    private const int Copies = 5000;
    private const double TargetMs = 10;

    public static void Run(string[] args)
    {
        int copies = args.Length > 0 && int.TryParse(args[0], out int n) ? n : Copies;
        var template = Template();

        var times = Measure.Runs($"instantiate {copies}", () => Lawn(), parent =>
        {
            var rotation = Quaternion.Identity;
            for (int i = 0; i < copies; i++)
                EngineObject.Spawn(template, new Vector3(i % 100 * 0.2f, 0f, i / 100 * 0.2f), rotation, parent);
        });

        double median = Measure.Median(times) * Copies / copies;
        Console.WriteLine(median <= TargetMs
            ? $"ok: median {median:F2} ms for {Copies} (target {TargetMs} ms)"
            : $"SLOW: median {median:F2} ms for {Copies} (target {TargetMs} ms)");
    }

    private static SceneObject Template()
    {
        var grass = SceneObject.CreateTemplate("Grass");
        grass.Tag = Tags.Weed;
        var mesh = new Mesh("blade")
        {
            Vertices = [new(0, 0, 0), new(0.1f, 0, 0), new(0, 0.3f, 0)],
            Triangles = [0, 2, 1],
        };
        mesh.ComputeNormals();
        var renderer = grass.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("Grass", new Color(0.3f, 0.8f, 0.2f));
        var box = grass.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.2f, 0.3f, 0.2f);
        grass.Add<LawnObjectFields>().owner = grass;
        return grass;
    }

    /// <summary>A fresh engine with an empty lawn parent, so every run starts from the same scene.</summary>
    private static Transform Lawn()
    {
        HeadlessHost.Create();
        return new SceneObject("Lawn").Transform;
    }
}
