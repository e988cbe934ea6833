using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>The geometry of a partly filled image, shared by the renderer and the tests.</summary>
public static class ImageFill
{
    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill covers (the whole rect for a radial one).</summary>
    public static Rect LinearPart(Rect rect, FillShape method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillShape.Horizontal => origin == 1
                ? new Rect(rect.XMax - rect.Width * amount, rect.Y, rect.Width * amount, rect.Height)
                : new Rect(rect.X, rect.Y, rect.Width * amount, rect.Height),
            FillShape.Vertical => origin == 1
                ? new Rect(rect.X, rect.YMax - rect.Height * amount, rect.Width, rect.Height * amount)
                : new Rect(rect.X, rect.Y, rect.Width, rect.Height * amount),
            _ => rect,
        };
    }

    /// <summary>
    /// The outline of a radial fill as a fan: the centre first, then the points on the rectangle's edge from
    /// the start of the sweep to its end (corners included). Empty for an amount of 0.
    /// </summary>
    public static void RadialFan(Rect rect, int origin, bool clockwise, float amount, List<Vector2> into)
    {
        into.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var c = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f;
        float dir = clockwise ? -1f : 1f;

        into.Add(c);
        into.Add(Edge(start));
        float corner = MathF.Atan2(hh, hw) * Maths.RadToDeg;
        Span<float> corners = stackalloc float[] { corner, 180f - corner, 180f + corner, 360f - corner };
        Span<float> along = stackalloc float[4];
        int n = 0;
        foreach (float a in corners)
        {
            float d = Wrap((a - start) * dir);
            if (d > 1e-4f && d < sweep - 1e-4f) along[n++] = d;
        }
        along[..n].Sort();
        for (int i = 0; i < n; i++) into.Add(Edge(start + dir * along[i]));
        into.Add(Edge(start + dir * sweep));

        Vector2 Edge(float degrees)
        {
            float r = degrees * Maths.DegToRad;
            float cx = MathF.Cos(r), cy = MathF.Sin(r);
            float t = MathF.Min(MathF.Abs(cx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cx), MathF.Abs(cy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(cy));
            return new Vector2(c.X + cx * t, c.Y + cy * t);
        }

        static float Wrap(float d) => ((d % 360f) + 360f) % 360f;
    }
}
