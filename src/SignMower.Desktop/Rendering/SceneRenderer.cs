using System.Numerics;
using Raylib_cs;
using SignMower.Desktop.Native;
using PlatformMaterial = SignMower.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace SignMower.Desktop;

/// <summary>
/// Draws the 3D scene as the main camera sees it, after the cameras that draw into render textures shown
/// this frame (see <see cref="RenderScene.ShownTextureCameras"/>), each lit like the main view: the static batches and the single renderers with opaque
/// materials first, then the transparent ones far to near, then the particles. Batches go through their own
/// lighter shader (<see cref="BatchShader"/>), single renderers through raylib's mesh drawing and
/// <see cref="LitShader"/>. Every GL call stays on the window's thread, inside BeginDrawing / EndDrawing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Frames between handing the C heap's free pages back (see <see cref="NativeHeap"/>): five seconds.</summary>
    private const int TrimInterval = 300;

    /// <summary>rlgl's names for glCullFace's two modes.</summary>
    private const int CullFront = 0, CullBack = 1;

    private readonly Action<string> log;
    // Indexed by (textured ? 1 : 0), each made when first needed, as the batch shaders are.
    private readonly LitShader?[] litShaders = new LitShader?[2];
    // Indexed by (textured ? 2 : 0) + (lit by a point light ? 1 : 0); each made when first needed, since
    // most scenes never use some of them and every program costs memory in the driver.
    private readonly BatchShader?[] batchShaders = new BatchShader?[4];
    private readonly SceneLights lights = new();
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures = new();
    private readonly ChunkUploader chunks = new();
    private readonly ParticleDrawer particles = new();
    private readonly StaticBatcher batcher = new();
    private readonly List<(float Depth, BatchChunk? Chunk, MeshRenderer? Renderer)> transparent = new();
    private readonly Vector4[] batchPoints = new Vector4[SceneLights.MaxPointLights];
    private readonly Vector3[] batchPointColors = new Vector3[SceneLights.MaxPointLights];
    private readonly List<Camera> textureCameras = new();
    private readonly List<ParticleEmitter> emitters = new();
    private RlMaterial material;
    private Matrix4x4 worldToClip;
    private Vector4 player;
    private Vector3? mower;
    private float wind;
    private int framesToTrim = TrimInterval;
    private int chunkCount;

    /// <summary>Triangles sent by the view being drawn.</summary>
    private int triangles;
    private bool culling;

    public SceneRenderer(Action<string> log)
    {
        this.log = log;
        meshes = new GpuMeshes(log);
        material = Raylib.LoadMaterialDefault();
    }

    /// <summary>Static batches drawn in the last frame, and the renderers drawn one by one.</summary>
    public (int Batches, int Single) LastCounts { get; private set; }

    /// <summary>Triangles handed to the driver for the main view in the last frame: batches, single renderers and particles.</summary>
    public int LastTriangles { get; private set; }

    /// <summary>When set, only the single renderers it takes are drawn: no batches, particles or previews (the bench's empty scene).</summary>
    public Predicate<MeshRenderer>? Only { get; set; }

    /// <summary>The GPU pictures of the render textures, which the interface shows.</summary>
    public RenderTargets Targets { get; } = new();

    public void Draw(Engine engine)
    {
        engine.MakeCurrent();
        var scene = engine.System<RenderScene>();
        var camera = Camera.Player;
        bool mainShown = camera is not null && camera.IsRunning;
        scene.ShownTextureCameras(textureCameras);
        if (Only is not null) textureCameras.Clear();
        if (mainShown || textureCameras.Count > 0) SyncBatches(scene);
        // The sway's clock runs with the frames drawn, a step at most a 30th of a second: while the window
        // keeps a still picture the grass waits, and it goes on from there instead of jumping.
        wind += Math.Clamp(engine.Clock.FrameSeconds, 0f, 1f / 30f);

        // The previews first, each into its own picture, so the interface can show them this frame.
        foreach (var preview in textureCameras)
        {
            Raylib.BeginTextureMode(Targets.BeginDrawing(preview.TargetTexture!));
            Raylib.ClearBackground(SceneSpace.ToRaylib(preview.Background));
            DrawView(engine, scene, preview);
            Raylib.EndTextureMode();
        }
        Targets.FreeUnused();

        if (!mainShown)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.ClearBackground(SceneSpace.ToRaylib(camera!.Background with { A = 1f }));
        LastCounts = DrawView(engine, scene, camera);
        LastTriangles = triangles;
        if (--framesToTrim <= 0)
        {
            textures.Sweep();
            NativeHeap.GiveBack();
            framesToTrim = TrimInterval;
        }
    }

    private void SyncBatches(RenderScene scene)
    {
        batcher.Sync(scene);
        var released = batcher.TakeReleased();
        foreach (var gone in released) chunks.Release(gone);
        meshes.DropDestroyed();
        // Batches rebuilt (a level came or went): what the load freed goes back once the frame is out.
        if (released.Count > 0 || batcher.Chunks.Count != chunkCount) framesToTrim = Math.Min(framesToTrim, 2);
        chunkCount = batcher.Chunks.Count;
        // Patch even what is out of view, so the GPU copy never falls behind.
        chunks.BeginFrame();
        foreach (var chunk in batcher.Chunks) chunks.Sync(chunk);
    }

    /// <summary>Draws what <paramref name="camera"/> takes (see <see cref="RenderScene.Draws"/>) into the current target.</summary>
    private (int Batches, int Single) DrawView(Engine engine, RenderScene scene, Camera camera)
    {
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(SceneSpace.ToCamera(camera));
        // Both faces, but for solids (see CullBy): grass blades and flat planes are seen from either side.
        // The mirror into GL turns the scene's clockwise fronts into what GL calls back faces, so the
        // faces it culls for a solid are those it calls front.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        culling = false;
        // Opaque surfaces replace what is behind them: without blending the rasteriser need not read the
        // picture back for every pixel it shades.
        Rlgl.DisableColorBlend();
        SetLights(engine, scene, camera);

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var view = camera.Volume;
        transparent.Clear();
        int batches = 0, single = 0;
        triangles = 0;

        // Static batches belong to the views of the world, never to a stage drawn alone.
        if (camera.DrawOnly is null && Only is null)
        {
            foreach (var chunk in batcher.Chunks)
            {
                if (chunk.ShownCount == 0 || !view.Sees(chunk.BoundsMin, chunk.BoundsMax)) continue;
                if (chunk.Material.IsTransparent)
                {
                    transparent.Add((Vector3.Dot(chunk.Center - eye, forward), chunk, null));
                    continue;
                }
                DrawChunk(chunk, view, eye);
                batches++;
            }
        }
        foreach (var r in batcher.Dynamic)
        {
            if (!scene.Draws(camera, r.Transform) || (Only is not null && !Only(r))) continue;
            var m = r.Material!;
            if (m.IsTransparent)
            {
                // Fully faded out: nothing would show, and a large plane still costs its pixels.
                if (m.Color.A <= 0f) continue;
                transparent.Add((Vector3.Dot(r.Transform.Position - eye, forward), null, r));
                continue;
            }
            if (DrawRenderer(r)) single++;
        }

        Rlgl.EnableColorBlend();
        if (transparent.Count > 0)
        {
            transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            Rlgl.DisableDepthMask();
            foreach (var (_, chunk, renderer) in transparent)
            {
                if (chunk is not null)
                {
                    DrawChunk(chunk, view, eye);
                    batches++;
                }
                else if (DrawRenderer(renderer!))
                {
                    single++;
                }
            }
            Rlgl.EnableDepthMask();
        }

        emitters.Clear();
        foreach (var ps in scene.Emitters)
            if (Only is null && scene.Draws(camera, ps.Transform)) emitters.Add(ps);
        CullBy(null);
        triangles += particles.Draw(emitters, camera);
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        return (batches, single);
    }

    private void DrawChunk(BatchChunk chunk, in ViewVolume view, Vector3 eye)
    {
        var m = chunk.Material;
        CullBy(m);
        var c = m.Color;
        if (!m.IsTransparent) c = c with { A = 1f };
        int points = lights.PointsReaching(chunk.BoundsMin, chunk.BoundsMax, batchPoints, batchPointColors);
        var batchShader = BatchShaderFor(m.Texture is not null, points > 0);
        Rlgl.EnableShader(batchShader.Shader.Id);
        batchShader.SetBatch(new Vector4(c.R, c.G, c.B, c.A), m, batchPoints, batchPointColors, points);
        if (batchShader.Textured)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textures.Get(m.Texture).Id);
        }
        triangles += chunks.Draw(chunk, view, eye, mower, m.BendsAway + m.Sways);
        if (batchShader.Textured) Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private BatchShader BatchShaderFor(bool textured, bool points)
    {
        int index = (textured ? 2 : 0) + (points ? 1 : 0);
        if (batchShaders[index] is { } made) return made;
        var fresh = new BatchShader(textured, points);
        if (!fresh.IsValid) log("a batch shader did not compile or link as expected; static batches may not show");
        fresh.SetFrame(worldToClip, lights, player, wind);
        return batchShaders[index] = fresh;
    }

    private bool DrawRenderer(MeshRenderer r)
    {
        if (meshes.Get(r.Mesh!) is not { } gpu) return false;
        DrawMesh(gpu, r.Material!, SceneSpace.ToRaylib(SceneSpace.ModelMatrix(r.Transform)));
        triangles += gpu.TriangleCount;
        return true;
    }

    private unsafe void DrawMesh(RlMesh mesh, PlatformMaterial m, Matrix4x4 model)
    {
        CullBy(m);
        var c = m.Color;
        if (!m.IsTransparent) c = c with { A = 1f };
        material.Maps[(int)MaterialMapIndex.Albedo].Color = SceneSpace.ToRaylib(c);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(m.Texture);
        var lit = LitShaderFor(m.Texture is not null);
        material.Shader = lit.Shader;
        lit.SetMaterial(m);
        Raylib.DrawMesh(mesh, material, model);
    }

    private LitShader LitShaderFor(bool textured)
    {
        int index = textured ? 1 : 0;
        if (litShaders[index] is { } made) return made;
        var fresh = new LitShader(textured);
        if (!fresh.IsValid) log("the scene shader did not compile; surfaces are drawn unlit");
        fresh.SetFrame(lights, player, wind);
        return litShaders[index] = fresh;
    }

    /// <summary>Culls back faces while drawing a solid material (none: not at all).</summary>
    private void CullBy(PlatformMaterial? m)
    {
        bool cull = m is { CullsBackFaces: true };
        if (cull == culling) return;
        if (cull) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
        culling = cull;
    }

    private void SetLights(Engine engine, RenderScene scene, Camera camera)
    {
        lights.Gather(scene, camera);
        // No player yet: somewhere far below, where nothing leans away from it.
        bool known = engine.ShaderGlobals.TryGetValue("_PlayerPos", out var p);
        player = known ? new Vector4(p.X, p.Y, p.Z, p.W) : new Vector4(0, -1000, 0, 0);
        mower = known ? new Vector3(p.X, p.Y, p.Z) : null;
        foreach (var lit in litShaders) lit?.SetFrame(lights, player, wind);

        // Batches are in the scene's space: the mirror into GL goes in front of the camera's own matrices.
        var mirror = SceneSpace.ToRaylib(SceneSpace.Mirror);
        worldToClip = Raymath.MatrixMultiply(Raymath.MatrixMultiply(mirror, Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        foreach (var b in batchShaders) b?.SetFrame(worldToClip, lights, player, wind);
        Rlgl.DisableShader();
    }

    public unsafe void Dispose()
    {
        // The shader and the textures are freed by their owners below; the material only holds them.
        material.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.White;
        Raylib.UnloadMaterial(material);
        particles.Dispose();
        Targets.Dispose();
        chunks.Dispose();
        textures.Dispose();
        meshes.Dispose();
        foreach (var b in batchShaders) b?.Dispose();
        foreach (var lit in litShaders) lit?.Dispose();
    }
}
