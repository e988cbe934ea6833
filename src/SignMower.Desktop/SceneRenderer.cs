/*
 * Turns the engine's current state into one 3D frame. Draw brings the batcher and the GPU meshes
 * up to date, sets camera and lights, draws what is opaque at once and puts what is transparent in
 * a list that it sorts and draws afterwards. Chunks and single renderers both end in DrawMesh,
 * which rewrites one shared material before each call. The lists for transparent items and point
 * lights are fields reused between frames, so they are emptied before being filled.
 */
using System.Numerics;
using Raylib_cs;
using SignMower.Platform;
using PlatformMaterial = SignMower.Platform.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace SignMower.Desktop;

/// <summary>
/// Draws the 3D scene as the main camera sees it: the static batches and the single renderers with opaque
/// materials first, then the transparent ones far to near, then the particles. Every GL call stays on the
/// window's thread, inside BeginDrawing / EndDrawing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 Ambient = new(0.42f, 0.44f, 0.48f);
    /// <summary>
    /// In scene space, like a light's forward vector; SetLights mirrors either one before it
    /// reaches the shader.
    /// </summary>
    private static readonly Vector3 NoSunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    private readonly LitShader shader = new();
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures = new();
    private readonly ChunkUploader chunks = new();
    private readonly ParticleDrawer particles = new();
    private readonly StaticBatcher batcher = new();
    /// <summary>
    /// Each entry has exactly one of Chunk and Renderer set, and the draw loop tells them apart by
    /// testing Chunk for null.
    /// </summary>
    private readonly List<(float Depth, BatchChunk? Chunk, MeshRenderer? Renderer)> transparent = new();
    private readonly List<Vector4> pointPositions = new();
    private readonly List<Vector3> pointColors = new();
    /// <summary>
    /// Shared by every mesh: DrawMesh overwrites its colour and texture, so its contents hold only
    /// for the draw in progress.
    /// </summary>
    private RlMaterial material;

    public SceneRenderer(Action<string> log)
    {
        meshes = new GpuMeshes(log);
        if (!shader.IsValid) log("the scene shader did not compile; surfaces are drawn unlit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Static batches drawn in the last frame, and the renderers drawn one by one.</summary>
    public (int Batches, int Single) LastCounts { get; private set; }

    public void Draw(Engine engine)
    {
        // Camera.main takes no engine, so this one is made current before it is read.
        engine.MakeCurrent();
        var camera = Camera.main;
        if (camera is null || !camera.isActiveAndEnabled)
        {
            // This path returns before the batcher is synced and before LastCounts is set.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.ClearBackground(SceneSpace.ToRaylib(camera.backgroundColor with { a = 1f }));

        var scene = engine.System<RenderScene>();
        // Sync has to come first: the released chunks, Chunks and Dynamic are all read from the
        // batcher after it.
        batcher.Sync(scene);
        foreach (var gone in batcher.TakeReleased()) chunks.Release(gone);
        meshes.DropDestroyed();

        // BeginMode3D builds its projection from these planes, so they are set before it.
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Raylib.BeginMode3D(SceneSpace.ToCamera(camera));
        // Both faces: grass blades and flat planes are seen from either side.
        Rlgl.DisableBackfaceCulling();
        SetLights(engine, scene, camera);

        var eye = camera.transform.position;
        var forward = camera.transform.forward;
        transparent.Clear();
        // Chunks are drawn with the mirror alone and no transform of their own, as their vertices
        // are already in scene world space.
        var mirror = SceneSpace.ToRaylib(SceneSpace.Mirror);
        int batches = 0, single = 0;

        foreach (var chunk in batcher.Chunks)
        {
            // Patch even what is out of view, so the GPU copy never falls behind.
            var gpu = chunks.Sync(chunk);
            if (chunk.ShownCount == 0 || !camera.Sees(chunk.BoundsMin, chunk.BoundsMax)) continue;
            if (chunk.Material.transparent)
            {
                // Depth is measured along the view direction, not as straight distance: from the
                // origin looking along +z, a centre at (3, 0, 10) has depth 10, not 10.44.
                transparent.Add((Vector3.Dot(chunk.Center - eye, forward), chunk, null));
                continue;
            }
            DrawMesh(gpu, chunk.Material, mirror);
            batches++;
        }
        foreach (var r in batcher.Dynamic)
        {
            // Relies on the batcher listing only renderers that have a material; DrawRenderer
            // relies on the same for the mesh.
            var m = r.sharedMaterial!;
            if (m.transparent)
            {
                transparent.Add((Vector3.Dot(r.transform.position - eye, forward), null, r));
                continue;
            }
            if (DrawRenderer(r)) single++;
        }

        if (transparent.Count > 0)
        {
            // Depths 3, 12, 7 become 12, 7, 3, so nearer surfaces blend over farther ones. With
            // depth writes off, one transparent surface cannot hide another, while opaque ones
            // drawn earlier still cover them.
            transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            Rlgl.DisableDepthMask();
            foreach (var (_, chunk, renderer) in transparent)
            {
                if (chunk is not null)
                {
                    DrawMesh(chunks.Sync(chunk), chunk.Material, mirror);
                    batches++;
                }
                else if (DrawRenderer(renderer!))
                {
                    single++;
                }
            }
            // Must be back on before the next frame, since clearing the depth buffer has no effect
            // while the mask is off.
            Rlgl.EnableDepthMask();
        }

        particles.Draw(scene.ParticleSystems, camera);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        LastCounts = (batches, single);
    }

    /// <summary>
    /// False means there is no GPU mesh and nothing was drawn, so the caller leaves it out of the
    /// count.
    /// </summary>
    private bool DrawRenderer(MeshRenderer r)
    {
        if (meshes.Get(r.mesh!) is not { } gpu) return false;
        DrawMesh(gpu, r.sharedMaterial!, SceneSpace.ToRaylib(SceneSpace.ModelMatrix(r.transform)));
        return true;
    }

    private unsafe void DrawMesh(RlMesh mesh, PlatformMaterial m, Matrix4x4 model)
    {
        var c = m.color;
        // An opaque material ignores the alpha of its colour.
        if (!m.transparent) c = c with { a = 1f };
        material.Maps[(int)MaterialMapIndex.Albedo].Color = SceneSpace.ToRaylib(c);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(m.mainTexture);
        shader.SetMaterial(!m.transparent, m.bendAway);
        Raylib.DrawMesh(mesh, material, model);
    }

    private void SetLights(Engine engine, RenderScene scene, Camera camera)
    {
        Light? sun = null;
        pointPositions.Clear();
        pointColors.Clear();
        foreach (var light in scene.Lights)
        {
            if (!light.isActiveAndEnabled) continue;
            // The first active directional light becomes the sun and later ones are ignored. Other
            // types count as point lights, in scene order, until MaxPointLights is reached.
            if (light.type == LightType.Directional) sun ??= light;
            else if (pointPositions.Count < LitShader.MaxPointLights)
            {
                // The range travels in w, and the shader divides distance by it, so it is kept
                // above zero.
                pointPositions.Add(new Vector4(SceneSpace.ToGl(light.transform.position), MathF.Max(light.range, 1e-3f)));
                pointColors.Add(Rgb(light.color) * light.intensity);
            }
        }

        // Without a sun the scene is lit evenly, so nothing goes black for want of a light.
        var direction = sun is null ? SceneSpace.ToGl(NoSunDirection) : SceneSpace.ToGl(sun.transform.forward);
        // Without a sun, ambient plus this colour is exactly 1 on a surface facing the light: 0.42
        // + 0.58 in red. With a white sun of intensity 1 it is 0.42 + 0.75 = 1.17.
        var sunColor = sun is null ? Vector3.One - Ambient : Rgb(sun.color) * sun.intensity * 0.75f;
        // No player yet: somewhere far below, where nothing leans away from it.
        var playerGl = engine.ShaderGlobals.TryGetValue("_PlayerPos", out var p)
            ? new Vector4(SceneSpace.ToGl(new Vector3(p.X, p.Y, p.Z)), p.W)
            : new Vector4(0, -1000, 0, 0);
        shader.SetFrame(SceneSpace.ToGl(camera.transform.position), Vector3.Normalize(direction), sunColor, Ambient, playerGl,
            pointPositions.ToArray(), pointColors.ToArray());
    }

    private static Vector3 Rgb(SignMower.Platform.Color c) => new(c.r, c.g, c.b);

    public unsafe void Dispose()
    {
        // The shader and the textures are freed by their owners below; the material only holds them.
        material.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        // The slot still holds the texture of the last draw. UnloadMaterial would free it, and the
        // texture owner would then free it again.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.White;
        Raylib.UnloadMaterial(material);
        particles.Dispose();
        chunks.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
