using System.Numerics;

namespace SignMower.Desktop;

/// <summary>
/// The light of one frame, gathered once and handed to both scene shaders, in the scene's own space: the
/// first active directional light (or an even light from above when there is none), a few point lights,
/// the ambient term and the eye. The arrays are reused from frame to frame.
/// </summary>
internal sealed class SceneLights
{
    public const int MaxPointLights = 4;

    private static readonly Vector3 NoSunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    public Vector3 Ambient { get; } = new(0.42f, 0.44f, 0.48f);
    public Vector3 Eye { get; private set; }
    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }

    /// <summary>Position and range of each point light in use; <see cref="PointCount"/> of them count.</summary>
    public Vector4[] PointPositions { get; } = new Vector4[MaxPointLights];

    public Vector3[] PointColors { get; } = new Vector3[MaxPointLights];
    public int PointCount { get; private set; }

    public void Gather(RenderScene scene, Camera camera)
    {
        Light? sun = null;
        PointCount = 0;
        foreach (var light in scene.Lights)
        {
            if (!light.IsRunning) continue;
            if (light.Kind == LightKind.Directional) sun ??= light;
            else if (PointCount < MaxPointLights)
            {
                PointPositions[PointCount] = new Vector4(light.Transform.Position, MathF.Max(light.Range, 1e-3f));
                PointColors[PointCount] = Rgb(light.Color) * light.Intensity;
                PointCount++;
            }
        }
        // Without a sun the scene is lit evenly, so nothing goes black for want of a light.
        SunDirection = sun is null ? NoSunDirection : Vector3.Normalize(sun.Transform.Forward);
        SunColor = sun is null ? Vector3.One - Ambient : Rgb(sun.Color) * sun.Intensity * 0.75f;
        Eye = camera.Transform.Position;
    }

    /// <summary>
    /// Copies the point lights whose reach overlaps a box into the arrays given, and returns how many; a
    /// batch far from every light then skips the light loop.
    /// </summary>
    public int PointsReaching(Vector3 boxMin, Vector3 boxMax, Vector4[] positions, Vector3[] colors)
    {
        int n = 0;
        for (int i = 0; i < PointCount; i++)
        {
            var p = PointPositions[i];
            var centre = new Vector3(p.X, p.Y, p.Z);
            var nearest = Vector3.Clamp(centre, boxMin, boxMax);
            if (Vector3.DistanceSquared(nearest, centre) >= p.W * p.W) continue;
            positions[n] = p;
            colors[n] = PointColors[i];
            n++;
        }
        return n;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
