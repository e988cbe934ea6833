using System.Numerics;

namespace SignMower.Platform.Tweening;

/// <summary>Tweens started from the object they animate. Each captures the current value as its start.</summary>
public static partial class TweenExtensions
{
    /// <summary>Turns the world rotation to <paramref name="endEuler"/> (degrees) by the shortest way.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 endEuler, float duration) =>
        Start(new ValueTween<Quaternion>(transform, transform.Rotation, Quaternions.FromEuler(endEuler), duration,
            Turn, q => transform.Rotation = q));

    /// <summary>Turns the rotation relative to the parent to <paramref name="endEuler"/> by the shortest way.</summary>
    public static Tween RotateLocalTo(this Transform transform, Vector3 endEuler, float duration) =>
        Start(new ValueTween<Quaternion>(transform, transform.LocalRotation, Quaternions.FromEuler(endEuler), duration,
            Turn, q => transform.LocalRotation = q));

    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(transform, transform.Position, end, duration,
            Vector3.Lerp, v => transform.Position = v));

    public static Tween MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(transform, transform.LocalPosition, end, duration,
            Vector3.Lerp, v => transform.LocalPosition = v));

    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(transform, transform.LocalScale, end, duration,
            Vector3.Lerp, v => transform.LocalScale = v));

    public static Tween SlideTo(this UiRect rect, Vector2 end, float duration) =>
        Start(new ValueTween<Vector2>(rect, rect.AnchorOffset, end, duration,
            Vector2.Lerp, v => rect.AnchorOffset = v));

    /// <summary>Fades the colour's alpha only; red, green and blue are read fresh at every step.</summary>
    public static Tween FadeTo(this Material material, float endAlpha, float duration) =>
        Start(new ValueTween<float>(material, material.Color.A, endAlpha, duration,
            Blend, a => material.Color = material.Color with { A = a }));

    public static Tween TintTo(this Material material, Color end, float duration) =>
        Start(new ValueTween<Color>(material, material.Color, end, duration,
            Blend, c => material.Color = c));

    private static T Start<T>(T tween) where T : Tween => Engine.RequireCurrent().System<TweenRunner>().Add(tween);

    // Unclamped blends so overshooting curves (OutBack) overshoot.
    private static float Blend(float a, float b, float k) => a + (b - a) * k;

    private static Color Blend(Color a, Color b, float k) =>
        new(Blend(a.R, b.R, k), Blend(a.G, b.G, k), Blend(a.B, b.B, k), Blend(a.A, b.A, k));

    // Slerp picks the shorter arc, so 350° to 10° passes through 0°.
    private static Quaternion Turn(Quaternion a, Quaternion b, float k) => Quaternion.Normalize(Quaternion.Slerp(a, b, k));
}
