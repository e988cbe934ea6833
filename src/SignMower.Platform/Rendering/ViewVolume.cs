using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// What a camera sees, as its six planes in world space: made once per view, so that testing the many
/// boxes of the lawn's batches costs a few dot products each. A box is out only when it lies wholly beyond
/// one plane; boxes near a corner of the view may count as seen.
/// </summary>
public readonly struct ViewVolume
{
    // Each plane as (normal, offset): a point p is beyond it when dot(normal, p) + offset > 0.
    private readonly Vector4 left, right, top, bottom, near, far;

    /// <param name="verticalFov">In degrees.</param>
    /// <param name="aspect">Width over height of the picture.</param>
    public ViewVolume(Vector3 eye, Quaternion rotation, float verticalFov, float aspect, float nearPlane, float farPlane)
    {
        float tanY = MathF.Tan(verticalFov * 0.5f * MathF.PI / 180f);
        float tanX = tanY * aspect;
        // In the camera's own space (looking along +z) the sides are x = ±z·tanX and y = ±z·tanY.
        right = Plane(new Vector3(1f, 0f, -tanX), 0f, eye, rotation);
        left = Plane(new Vector3(-1f, 0f, -tanX), 0f, eye, rotation);
        top = Plane(new Vector3(0f, 1f, -tanY), 0f, eye, rotation);
        bottom = Plane(new Vector3(0f, -1f, -tanY), 0f, eye, rotation);
        near = Plane(new Vector3(0f, 0f, -1f), nearPlane, eye, rotation);
        far = Plane(new Vector3(0f, 0f, 1f), -farPlane, eye, rotation);
    }

    /// <summary>False only when the world box is certainly out of view; an empty box (min above max) is never seen.</summary>
    public bool Sees(Vector3 boundsMin, Vector3 boundsMax)
    {
        if (boundsMin.X > boundsMax.X || boundsMin.Y > boundsMax.Y || boundsMin.Z > boundsMax.Z) return false;
        return Within(left, boundsMin, boundsMax) && Within(right, boundsMin, boundsMax)
            && Within(top, boundsMin, boundsMax) && Within(bottom, boundsMin, boundsMax)
            && Within(near, boundsMin, boundsMax) && Within(far, boundsMin, boundsMax);
    }

    /// <summary>A plane of the camera's space (normal and offset there) carried into the world.</summary>
    private static Vector4 Plane(Vector3 localNormal, float localOffset, Vector3 eye, Quaternion rotation)
    {
        var n = Vector3.Transform(localNormal, rotation);
        return new Vector4(n, localOffset - Vector3.Dot(n, eye));
    }

    /// <summary>True unless every corner is beyond the plane: the corner least beyond it decides.</summary>
    private static bool Within(Vector4 plane, Vector3 min, Vector3 max)
    {
        float x = plane.X > 0f ? min.X : max.X;
        float y = plane.Y > 0f ? min.Y : max.Y;
        float z = plane.Z > 0f ? min.Z : max.Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W <= 0f;
    }
}
