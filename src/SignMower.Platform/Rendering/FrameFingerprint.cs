using System.Numerics;
using System.Runtime.CompilerServices;

namespace SignMower.Platform.Rendering;

/// <summary>
/// A cheap summary of what a frame of the engine would show: the cameras that draw (the main one and those
/// whose pictures the interface shows), the lights, every active mesh renderer one of them draws (its pose,
/// mesh and material, by their change counters), the shader globals and every graphic of the interface as
/// it would be drawn. Two equal fingerprints mean the frames would look the same, so a window may leave the
/// last one on the screen. What cannot be summarised reliably — a live particle in view — gives none: that
/// frame must be drawn.
/// </summary>
public sealed class FrameFingerprint
{
    private const ulong Prime = 0x100000001B3UL;

    /// <summary>Camera poses count in steps this fine: an easing camera that has arrived wobbles in the last bits, unseen.</summary>
    private const float PoseStep = 1e-5f;

    private readonly List<Camera> drawing = new();
    private readonly HashSet<Transform> ancestors = new(ReferenceEqualityComparer.Instance);
    private ulong hash;

    /// <summary>The fingerprint of the frame the engine would draw now, or null when it cannot be told.</summary>
    /// <param name="interfaceItems">The interface's draw list as it stands now (the one the frame would draw).</param>
    public ulong? Of(Engine engine, IReadOnlyList<UiDrawItem> interfaceItems)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.MakeCurrent();
        var scene = engine.System<RenderScene>();
        scene.ShownTextureCameras(drawing);
        if (Camera.Player is { IsRunning: true } main) drawing.Add(main);
        foreach (var ps in scene.Emitters)
            if (ps.IsRunning && ps.ParticleCount > 0 && Drawn(scene, ps.Transform)) return null;

        hash = 0xCBF29CE484222325UL;
        Add(engine.ScreenWidth);
        Add(engine.ScreenHeight);
        AddCameras();
        AddLights(scene);
        AddRenderers(scene);
        foreach (var (name, value) in engine.ShaderGlobals)
        {
            Add(name);
            Add(value);
        }
        AddInterface(engine, interfaceItems);
        return hash;
    }

    private bool Drawn(RenderScene scene, Transform t)
    {
        foreach (var camera in drawing)
            if (scene.Draws(camera, t)) return true;
        return false;
    }

    private void AddCameras()
    {
        foreach (var camera in drawing)
        {
            Add(camera);
            AddRounded(camera.Transform.Position / PoseStep);
            var turn = camera.Transform.Rotation;
            AddRounded(new Vector3(turn.X, turn.Y, turn.Z) / PoseStep);
            AddRounded(new Vector3(turn.W, 0, 0) / PoseStep);
            Add(camera.FieldOfView);
            Add(camera.Near);
            Add(camera.Far);
            Add(camera.Background);
            Add(camera.TargetTexture);
            Add(camera.DrawOnly);
        }
    }

    private void AddLights(RenderScene scene)
    {
        foreach (var light in scene.Lights)
        {
            Add(light);
            if (!light.IsRunning) continue;
            Add((int)light.Kind);
            Add(light.Color);
            Add(light.Intensity);
            Add(light.Range);
            Add(light.Transform.Position);
            Add(light.Transform.Rotation);
        }
    }

    /// <summary>
    /// Each renderer's own pose and parent, and each ancestor's once: the same local poses in the same tree
    /// are the same world poses, at a fraction of the cost of working them out.
    /// </summary>
    private void AddRenderers(RenderScene scene)
    {
        ancestors.Clear();
        foreach (var r in scene.Renderers)
        {
            // A stage that no shown preview draws, say a turntable turning behind the menu, is not seen.
            if (!Drawn(scene, r.Transform)) continue;
            Add(r);
            Add(r.Enabled);
            if (r.Mesh is { } mesh)
            {
                Add(mesh);
                Add(mesh.Version);
            }
            if (r.Material is { } material)
            {
                Add(material);
                Add(material.Version);
                Add(material.IsTransparent);
                Add(material.Texture);
            }
            for (var t = r.Transform; t is not null; t = t.Parent)
            {
                AddPose(t);
                if (t.Parent is not { } parent || !ancestors.Add(parent)) break;
            }
        }
    }

    private void AddPose(Transform t)
    {
        Add(t);
        Add(t.Parent);
        Add(t.LocalPosition);
        Add(t.LocalRotation);
        Add(t.LocalScale);
    }

    private void AddInterface(Engine engine, IReadOnlyList<UiDrawItem> items)
    {
        Add(engine.System<FocusSystem>().Current);
        foreach (var item in items)
        {
            Add(item.Graphic);
            Add(item.Rect);
            Add(item.Pivot);
            Add(item.Rotation);
            Add(item.Color);
            Add(item.Clip);
            Add(item.UnitScale);
            switch (item.Graphic)
            {
                case Image image:
                    Add(image.Sprite);
                    Add(image.Sprite?.Texture);
                    Add((int)image.Mode);
                    Add((int)image.FillShape);
                    Add(image.FillOrigin);
                    Add(image.FillClockwise);
                    Add(image.Fill);
                    Add(image.CornerRadius);
                    Add(image.Shadow);
                    Add(image.KeepAspect);
                    break;
                case TextureImage raw:
                    Add(raw.Texture);
                    Add(raw.RenderTexture);
                    Add(raw.UvArea);
                    break;
                case Text text:
                    Add(text.Shown);
                    Add(text.FontSize);
                    Add((int)text.Alignment);
                    Add(text.Bold);
                    Add(text.Wrap);
                    Add(text.LineSpacing);
                    Add(text.ShrinkToFit);
                    Add(text.MinFontSize);
                    Add(text.Outline);
                    Add(text.OutlineColor);
                    Add(text.Shadow);
                    break;
            }
        }
    }

    private void Add(Texture? texture)
    {
        Add((object?)texture);
        if (texture is null) return;
        Add(texture.Version);
        Add(texture.IsDestroyed);
    }

    private void Add(object? o) => Add(o is null ? 0L : (uint)RuntimeHelpers.GetHashCode(o) | 1L << 40);

    private void Add(string? s) => Add(s is null ? 0L : (uint)string.GetHashCode(s, StringComparison.Ordinal) | (long)s.Length << 32);

    private void Add(bool b) => Add(b ? 1L : 2L);

    private void Add(float f) => Add((long)BitConverter.SingleToInt32Bits(f));

    private void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    private void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    private void Add(Vector4 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
        Add(v.W);
    }

    private void AddRounded(Vector3 v)
    {
        Add((long)MathF.Round(v.X));
        Add((long)MathF.Round(v.Y));
        Add((long)MathF.Round(v.Z));
    }

    private void Add(Quaternion q) => Add(new Vector4(q.X, q.Y, q.Z, q.W));

    private void Add(Color c) => Add(new Vector4(c.R, c.G, c.B, c.A));

    private void Add(Rect r) => Add(new Vector4(r.X, r.Y, r.Width, r.Height));

    private void Add(long value)
    {
        hash = (hash ^ (ulong)value) * Prime;
        hash ^= hash >> 31;
    }
}
