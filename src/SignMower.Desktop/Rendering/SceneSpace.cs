using System.Numerics;

namespace SignMower.Desktop;

/// <summary>
/// The boundary between the scene's left-handed space and OpenGL's right-handed one: z is mirrored on the
/// way in, for points, directions, matrices and the camera alike, so world +x still shows on the right when
/// the camera looks along +z. Matrices here are row-vector (System.Numerics) until <see cref="ToRaylib"/>.
/// </summary>
internal static class SceneSpace
{
    /// <summary>Applied after a scene transform: scene world to GL world.</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A scene object's transform as a GL model matrix.</summary>
    public static Matrix4x4 ModelMatrix(Transform t) => t.LocalToWorld * Mirror;

    /// <summary>raylib takes column-vector matrices.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    public static Raylib_cs.Camera3D ToCamera(Camera camera)
    {
        var t = camera.Transform;
        var position = ToGl(t.Position);
        return new Raylib_cs.Camera3D
        {
            Position = position,
            Target = position + ToGl(t.Forward),
            Up = ToGl(t.Up),
            FovY = camera.FieldOfView,
            Projection = Raylib_cs.CameraProjection.Perspective,
        };
    }

    public static Raylib_cs.Color ToRaylib(Color c) => new(Maths.ToByte(c.R), Maths.ToByte(c.G), Maths.ToByte(c.B), Maths.ToByte(c.A));
}
