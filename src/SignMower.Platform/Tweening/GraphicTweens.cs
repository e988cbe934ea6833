namespace SignMower.Platform;

public static partial class TweenExtensions
{
    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        Start(new ValueTween<Color>(graphic, graphic.color, end, duration,
            Blend, c => graphic.color = c));

    /// <summary>Fades the colour's alpha (not the cross-fade multiplier); red, green and blue are read fresh at every step.</summary>
    public static Tween DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Start(new ValueTween<float>(graphic, graphic.color.a, endAlpha, duration,
            Blend, a => graphic.color = graphic.color with { a = a }));
}
