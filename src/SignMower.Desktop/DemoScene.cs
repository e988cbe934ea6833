/*
 * Builds a self-contained scene in code, with meshes, materials and the sign's picture made on the
 * spot. Start registers Build under the scene's name and loads it, and Build lays out camera, sun,
 * ground layers, sign, lawn and mower. BuildLawn returns the renderers that may be cut, and Build
 * hands that list to the DemoMower component, which does the cutting while the engine runs. Fixed
 * seeds and fixed positions make the starting layout the same on every run.
 */
using System.Numerics;
using SignMower.Platform;
using SignMower.Platform.Storage;

namespace SignMower.Desktop;

/// <summary>
/// The renderer's test scene (--demo): a level-sized lawn of 5000 tufts and weeds on the game's grid, a
/// fading sign plane, three flowers, a sun, and a mower that drives in circles cutting the lawn, with
/// clippings flying. It stands in for the game while the game's own map is being built.
/// </summary>
internal static class DemoScene
{
    public const string Name = "RendererDemo";

    /// <summary>
    /// Returns an engine with the demo scene already loaded; the name must be registered before
    /// LoadSceneNow can find its builder.
    /// </summary>
    public static Engine Start(ISettingsStore settings)
    {
        var engine = new Engine(settings, new AssetStore(null), seed: 7);
        engine.Scenes.Register(Name, Build);
        engine.LoadSceneNow(Name);
        return engine;
    }

    private static void Build(Engine engine)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        // About 54 units from the origin, so the narrow 20 degree field of view still spans the
        // lawn, which is some 10 units wide.
        cameraObject.transform.position = new Vector3(-31.9632f, 34.10181f, -27.68595f);
        cameraObject.transform.eulerAngles = new Vector3(39.703f, 48.678f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 20f;

        var sun = new GameObject("Directional Light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(50f, -30f, 0f);
        sun.color = new Color(1f, 0.96f, 0.88f);

        var map = new GameObject("LandGrass");
        var ground = new GameObject("Ground", map.transform).AddComponent<MeshRenderer>();
        ground.mesh = Primitives.Box(new Vector3(10.4f, 1f, 10.2f), Color.White);
        ground.sharedMaterial = new Material("Soil", new Color(0.55f, 0.42f, 0.28f));
        // Half the box's height of 1 below zero, which puts its top at y = 0. The z of -0.1
        // centres it under the lawn, whose rows run from -5 to 4.8.
        ground.transform.position = new Vector3(0f, -0.5f, -0.1f);
        var turf = new GameObject("Turf", map.transform).AddComponent<MeshRenderer>();
        turf.mesh = Primitives.Plane(10.4f, 10.2f, Color.White);
        turf.sharedMaterial = new Material("Turf", new Color(0.36f, 0.56f, 0.22f));
        // Turf at 0.002 and sign at 0.01 lie just above the ground's top, in that order, so the
        // flat layers don't share a plane and flicker through each other.
        turf.transform.position = new Vector3(0f, 0.002f, -0.1f);

        var sign = new GameObject("SignPlane", map.transform).AddComponent<MeshRenderer>();
        sign.mesh = Primitives.Plane(9.6f, 9.6f, Color.White);
        sign.sharedMaterial = new Material("Sign", new Color(1f, 1f, 1f, 0.6f), transparent: true) { mainTexture = SignPicture() };
        sign.transform.position = new Vector3(0f, 0.01f, -0.1f);

        var container = new GameObject("container", map.transform);
        // The tufts, weeds and flowers are all created as children of this object, so the batch
        // component sits above everything BuildLawn makes.
        container.AddComponent<StaticBatch>();
        var lawn = BuildLawn(container.transform);

        var mower = BuildMower();
        mower.AddComponent<DemoMower>().lawn = lawn;
    }

    /// <summary>
    /// Fills the container with 50 rows of 100 plants, 0.2 apart in z and 0.1 in x, then three
    /// flowers. Only the 5000 plants are returned.
    /// </summary>
    private static List<MeshRenderer> BuildLawn(Transform container)
    {
        var grass = new Material("Grass", new Color(0.55f, 0.85f, 0.35f)) { bendAway = 0.06f };
        var weeds = new Material("Weed", new Color(0.75f, 0.8f, 0.3f)) { bendAway = 0.04f };
        var flowers = new Material("Flower", Color.White);
        var tufts = Enumerable.Range(0, 4)
            .Select(i => Primitives.GrassTuft(new Color(0.35f, 0.55f, 0.25f), new Color(0.9f, 1f, 0.7f), blades: 4, height: 0.28f, spread: 0.09f, seed: i + 1))
            .ToArray();
        var weed = Primitives.Rosette(new Color(0.3f, 0.45f, 0.15f), new Color(0.85f, 0.75f, 0.35f), leaves: 5, length: 0.14f, width: 0.08f, lift: 0.09f);
        var flower = Primitives.Flower(new Color(1f, 0.45f, 0.6f), new Color(1f, 0.85f, 0.2f), new Color(0.3f, 0.55f, 0.2f), height: 0.35f, bloom: 0.12f);

        // One seeded source feeds the column offsets and then the flower turns, so adding a draw
        // in between changes every value after it.
        var random = new RandomSource(11);
        var all = new List<MeshRenderer>(5000);
        float row = -5f;
        for (int r = 0; r < 50; r++, row += 0.2f)
        {
            float col = -5f;
            for (int c = 0; c < 100; c++, col += 0.1f)
            {
                bool isWeed = IsWeed(c, r);
                var go = new GameObject(isWeed ? "Weed" : "Grass", container) { tag = isWeed ? "Weed" : "Grass" };
                // The offset of 0.01 to 0.09 stays inside the 0.1 column step, so plants look
                // scattered but never swap places with a neighbour.
                go.transform.position = new Vector3(col + random.Range(0.01f, 0.09f), 0f, row);
                var renderer = go.AddComponent<MeshRenderer>();
                // Varies the four tuft meshes without a random draw: in row 0, columns 0 to 3 take
                // 0, 3, 2, 1, and each further row shifts the pattern by 3.
                renderer.mesh = isWeed ? weed : tufts[(c * 7 + r * 3) % tufts.Length];
                renderer.sharedMaterial = isWeed ? weeds : grass;
                all.Add(renderer);
            }
        }
        // Flowers stay out of the returned list, so the mower passes over them without cutting.
        foreach (var at in new[] { new Vector3(1.5f, 0, 2.2f), new Vector3(-2.4f, 0, -0.6f), new Vector3(0.4f, 0, -3.1f) })
        {
            var go = new GameObject("Flower", container) { tag = "UnableDestryed" };
            go.transform.position = at;
            go.transform.eulerAngles = new Vector3(0, random.Range(0f, 360f), 0);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = flower;
            renderer.sharedMaterial = flowers;
        }
        return all;
    }

    /// <summary>A ring of weeds with a bar through it, so the batches hold two materials in a pattern one can check by eye.</summary>
    private static bool IsWeed(int c, int r)
    {
        // Uses the grid position without the random offset. Column 80, row 25 gives x = 3, z = 0,
        // a distance of 3, which lies in the ring; column 50 in that row is the centre and belongs
        // to the bar.
        float x = c * 0.1f - 5f, z = r * 0.2f - 5f;
        float d = MathF.Sqrt(x * x + z * z);
        return (d > 2.6f && d < 3.4f) || (MathF.Abs(z) < 0.3f && MathF.Abs(x) < 3f);
    }

    private static Texture2D SignPicture()
    {
        const int size = 64;
        var picture = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Maps pixel centres to -1..1 around the middle: x = 0 gives about -0.984 and x =
                // 63 about 0.984.
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                // A star: five points around the centre; the bottom row is row 0.
                float angle = MathF.Atan2(v, u), radius = MathF.Sqrt(u * u + v * v);
                // The edge swings between 0.25 and 0.85 five times per turn. Subtracting a quarter
                // turn puts one point straight up, where the cosine is 1.
                float edge = 0.55f + 0.3f * MathF.Cos(5f * (angle - MathF.PI / 2f));
                picture.SetPixel(x, y, radius < edge ? new Color(1f, 0.85f, 0.1f) : new Color(1f, 1f, 1f, 0f));
            }
        picture.Apply();
        return picture;
    }

    private static GameObject BuildMower()
    {
        var mower = new GameObject("MOWER00");
        // Matches DemoMower's path at angle 0, where the radius is 2.5, so the first step is no
        // jump.
        mower.transform.position = new Vector3(2.5f, 0f, 0f);
        var body = new GameObject("Body", mower.transform).AddComponent<MeshRenderer>();
        body.mesh = Primitives.Box(new Vector3(0.55f, 0.22f, 0.75f), Color.White);
        body.sharedMaterial = new Material("MowerBody", new Color(0.9f, 0.2f, 0.15f));
        body.transform.localPosition = new Vector3(0, 0.2f, 0);
        var hood = new GameObject("Hood", mower.transform).AddComponent<MeshRenderer>();
        hood.mesh = Primitives.Box(new Vector3(0.4f, 0.15f, 0.3f), Color.White);
        hood.sharedMaterial = new Material("MowerHood", new Color(0.95f, 0.85f, 0.2f));
        // The hood's lower face comes to 0.295, just under the body's top at 0.31, so no gap shows
        // between them.
        hood.transform.localPosition = new Vector3(0, 0.37f, -0.12f);
        var wheel = Primitives.Cylinder(0.1f, 0.08f, 8, Color.White);
        var rubber = new Material("Wheel", new Color(0.12f, 0.12f, 0.12f));
        foreach (var (x, z) in new[] { (-0.3f, 0.25f), (0.3f, 0.25f), (-0.3f, -0.25f), (0.3f, -0.25f) })
        {
            var w = new GameObject("Wheel", mower.transform).AddComponent<MeshRenderer>();
            w.mesh = wheel;
            w.sharedMaterial = rubber;
            w.transform.localPosition = new Vector3(x, 0.1f, z);
            w.transform.localEulerAngles = new Vector3(0, 0, 90);
        }

        // Must stay below the mower object, because DemoMower finds its clippings by searching its
        // children.
        var fly = new GameObject("GrassFly01", mower.transform).AddComponent<ParticleSystem>();
        fly.transform.localPosition = new Vector3(0, 0.1f, -0.4f);
        fly.transform.localEulerAngles = new Vector3(-35f, 0, 0);
        fly.main.startSpeed = 2.2f;
        fly.main.startLifetime = 0.7f;
        fly.main.startSize = 0.07f;
        fly.main.startColor = new Color(0.45f, 0.8f, 0.25f);
        fly.main.gravityModifier = 0.6f;
        fly.shape.angle = 30f;
        fly.shape.radius = 0.15f;
        fly.emission.rateOverTime = 80f;
        // Starts switched off; DemoMower turns it on in the frame of a cut.
        fly.emission.enabled = false;
        return mower;
    }
}
