using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// A perspective camera looking along its object's forward (+z). The one tagged "MainCamera" is
/// <see cref="Main"/>. <see cref="FieldOfView"/> is the vertical angle in degrees; the horizontal one
/// follows from the aspect of what it draws to: the screen, or its <see cref="TargetTexture"/>.
/// A camera with <see cref="DrawOnly"/> set draws the renderers under that transform and nothing else; the
/// other cameras leave out whatever some camera of the scene, running or not, draws only (a preview stage,
/// however far away it stands).
/// Renderers in static batches belong to the cameras without <see cref="DrawOnly"/>.
/// </summary>
public sealed class Camera : SwitchableComponent
{
    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 200f;
    public Color Background = new(0.55f, 0.78f, 0.95f);

    /// <summary>Draws into this texture instead of the screen, in the frames when an image shows the texture.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>Draws only the renderers on this transform and below it.</summary>
    public Transform? DrawOnly;

    public static Camera? Main => SceneObject.FindWithTag("MainCamera")?.Get<Camera>();

    /// <summary>Width over height of what the camera draws to.</summary>
    public float Aspect
    {
        get
        {
            var (width, height) = PictureSize();
            return height > 0 ? width / (float)height : 1f;
        }
    }

    /// <summary>
    /// Where a world point appears: x and y in pixels from the bottom-left corner of what the camera draws
    /// to (the screen or its texture), z its depth along the camera's forward in world units (negative behind the camera).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var (width, height) = PictureSize();
        return Project(world, Transform.Position, Transform.Rotation, FieldOfView, width, height);
    }

    /// <summary>
    /// False only when the world box is certainly out of view (wholly beyond one side of the view, before the
    /// near or past the far plane); boxes near a corner may count as seen.
    /// </summary>
    public bool Sees(Vector3 boundsMin, Vector3 boundsMax)
    {
        if (boundsMin.X > boundsMax.X || boundsMin.Y > boundsMax.Y || boundsMin.Z > boundsMax.Z) return false;
        var t = Transform;
        var toLocal = Quaternion.Inverse(t.Rotation);
        var eye = t.Position;
        float tanY = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        float tanX = tanY * Aspect;
        // Bits of the sides each corner lies beyond; a box is out when all corners share one.
        int common = 0b11_1111;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? boundsMin.X : boundsMax.X, (i & 2) == 0 ? boundsMin.Y : boundsMax.Y, (i & 4) == 0 ? boundsMin.Z : boundsMax.Z);
            var p = Vector3.Transform(corner - eye, toLocal);
            int outside = 0;
            if (p.X > p.Z * tanX) outside |= 1;
            if (p.X < -p.Z * tanX) outside |= 2;
            if (p.Y > p.Z * tanY) outside |= 4;
            if (p.Y < -p.Z * tanY) outside |= 8;
            if (p.Z < Near) outside |= 16;
            if (p.Z > Far) outside |= 32;
            common &= outside;
            if (common == 0) return true;
        }
        return false;
    }

    /// <summary>The perspective projection the renderer uses, for a camera at a given place.</summary>
    public static Vector3 Project(Vector3 world, Vector3 cameraPosition, Quaternion cameraRotation, float verticalFov, int screenWidth, int screenHeight)
    {
        var local = Vector3.Transform(world - cameraPosition, Quaternion.Inverse(cameraRotation));
        float depth = local.Z;
        float halfHeight = MathF.Tan(verticalFov * 0.5f * MathF.PI / 180f);
        float aspectRatio = screenHeight > 0 ? screenWidth / (float)screenHeight : 1f;
        // Points on the camera plane have no image; keep them finite so callers can still compare.
        float w = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = local.X / (w * halfHeight * aspectRatio);
        float ndcY = local.Y / (w * halfHeight);
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (ndcY + 1f) * 0.5f * screenHeight, depth);
    }

    // Listed from the moment it is in the scene, active or not: a stage stays its camera's alone even while
    // that camera is switched off.
    internal override void OnAttached() => SceneObject.engine!.System<RenderScene>().Add(this);

    internal override void OnRemoved() => SceneObject.engine?.System<RenderScene>().Remove(this);

    private (int Width, int Height) PictureSize()
    {
        if (TargetTexture is { IsDestroyed: false } target) return (target.Width, target.Height);
        var engine = SceneObject.engine ?? Engine.RequireCurrent();
        return (engine.ScreenWidth, engine.ScreenHeight);
    }
}
