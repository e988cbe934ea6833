using System.Numerics;

namespace SignMower.Platform;

/// <summary>Tweens started from the object they animate. Each captures the current value as its start.</summary>
public static partial class TweenExtensions
{
    /// <summary>Turns the world rotation to <paramref name="endEuler"/> (degrees) by the shortest way.</summary>
    public static Tween DORotate(this Transform transform, Vector3 endEuler, float duration) =>
        Start(new ValueTween<Quaternion>(transform, transform.rotation, Quaternions.Euler(endEuler), duration,
            Turn, q => transform.rotation = q));

    /// <summary>Turns the rotation relative to the parent to <paramref name="endEuler"/> by the shortest way.</summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 endEuler, float duration) =>
        Start(new ValueTween<Quaternion>(transform, transform.localRotation, Quaternions.Euler(endEuler), duration,
            Turn, q => transform.localRotation = q));

    public static Tween DOMove(this Transform transform, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(transform, transform.position, end, duration,
            Vector3.Lerp, v => transform.position = v));

    public static Tween DOLocalMove(this Transform transform, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(transform, transform.localPosition, end, duration,
            Vector3.Lerp, v => transform.localPosition = v));

    public static Tween DOScale(this Transform transform, Vector3 end, float duration) =>
        Start(new ValueTween<Vector3>(transform, transform.localScale, end, duration,
            Vector3.Lerp, v => transform.localScale = v));

    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Start(new ValueTween<Vector2>(rect, rect.anchoredPosition, end, duration,
            Vector2.Lerp, v => rect.anchoredPosition = v));

    /// <summary>Fades the colour's alpha only; red, green and blue are read fresh at every step.</summary>
    public static Tween DOFade(this Material material, float endAlpha, float duration) =>
        Start(new ValueTween<float>(material, material.color.a, endAlpha, duration,
            Blend, a => material.color = material.color with { a = a }));

    public static Tween DOColor(this Material material, Color end, float duration) =>
        Start(new ValueTween<Color>(material, material.color, end, duration,
            Blend, c => material.color = c));

    private static T Start<T>(T tween) where T : Tween => Engine.RequireCurrent().System<TweenRunner>().Add(tween);

    // Unclamped blends so overshooting curves (OutBack) overshoot.
    private static float Blend(float a, float b, float k) => a + (b - a) * k;

    private static Color Blend(Color a, Color b, float k) =>
        new(Blend(a.r, b.r, k), Blend(a.g, b.g, k), Blend(a.b, b.b, k), Blend(a.a, b.a, k));

    // Slerp picks the shorter arc, so 350° to 10° passes through 0°.
    private static Quaternion Turn(Quaternion a, Quaternion b, float k) => Quaternion.Normalize(Quaternion.Slerp(a, b, k));
}
