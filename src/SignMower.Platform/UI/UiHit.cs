using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>A pointer target: a pointer-catching graphic's rectangle, rotation and clip, in screen pixels.</summary>
internal readonly record struct UiHit(Graphic Graphic, Rect Rect, Vector2 Pivot, float Rotation, Rect Clip)
{
    public bool Contains(Vector2 point)
    {
        if (!Clip.Contains(point)) return false;
        if (MathF.Abs(Rotation) > 1e-3f)
        {
            float r = -Rotation * Maths.DegToRad;
            var d = point - Pivot;
            point = Pivot + new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
        }
        return Rect.Contains(point);
    }
}
