namespace SignMower.Platform.Tweening;

public static partial class TweenExtensions
{
    public static Tween TintTo(this Graphic graphic, Color end, float duration) =>
        Start(new ValueTween<Color>(graphic, graphic.Color, end, duration,
            Blend, c => graphic.Color = c));

    /// <summary>Fades the colour's alpha (not the cross-fade multiplier); red, green and blue are read fresh at every step.</summary>
    public static Tween FadeTo(this Graphic graphic, float endAlpha, float duration) =>
        Start(new ValueTween<float>(graphic, graphic.Color.A, endAlpha, duration,
            Blend, a => graphic.Color = graphic.Color with { A = a }));
}
