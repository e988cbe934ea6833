using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z). The one tagged "MainCamera" is
/// <see cref="Player"/>. <see cref="FieldOfView"/> is the vertical angle in degrees; the horizontal one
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

    /// <summary>The tag of the camera that draws the player's view.</summary>
    public const string PlayerTag = "MainCamera";

    public static Camera? Player => SceneObject.FindByTag(PlayerTag)?.Get<Camera>();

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
    public bool Sees(Vector3 boundsMin, Vector3 boundsMax) => Volume.Sees(boundsMin, boundsMax);

    /// <summary>The camera's view as it stands now; keep it for the frame to test many boxes cheaply.</summary>
    public ViewVolume Volume => new(Transform.Position, Transform.Rotation, FieldOfView, Aspect, Near, Far);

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
