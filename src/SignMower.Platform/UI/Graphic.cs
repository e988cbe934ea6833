using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>
/// Something the interface draws: a colour, whether it catches the pointer, and an alpha multiplier of its
/// own that <see cref="FadeAlpha"/> fades (the colour's alpha is left alone).
/// </summary>
public abstract class Graphic : SwitchableComponent
{
    public Color Color = Color.White;

    /// <summary>Catches the pointer (and so hides what lies behind from it), even where it is transparent.</summary>
    public bool CatchesPointer = true;

    private float alphaMultiplier = 1f;
    [NonSerialized] private float fadeFrom, fadeTo, fadeDuration, fadeElapsed;
    [NonSerialized] private bool fading;
    [NonSerialized] internal Vector2 lastRectSize = new(float.NaN, float.NaN);

    /// <summary>The cross-fade multiplier, 0..1; the drawn alpha is color.a times this.</summary>
    public float CurrentAlpha => alphaMultiplier;

    public UiRect? UiRect => Transform as UiRect;

    /// <summary>
    /// Fades the alpha multiplier linearly from where it is to <paramref name="alpha"/> over
    /// <paramref name="duration"/> seconds of game time, replacing a fade under way.
    /// </summary>
    public void FadeAlpha(float alpha, float duration)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        var engine = owner?.engine;
        if (duration <= 0f || engine is null)
        {
            fading = false;
            alphaMultiplier = alpha;
            return;
        }
        fadeFrom = alphaMultiplier;
        fadeTo = alpha;
        fadeDuration = duration;
        fadeElapsed = 0f;
        engine.System<UiSystem>().AddFade(this);
        fading = true;
    }

    /// <summary>Sets the multiplier at once, stopping a fade.</summary>
    public void SetAlpha(float alpha)
    {
        fading = false;
        alphaMultiplier = Math.Clamp(alpha, 0f, 1f);
    }

    /// <summary>Called when the size of this element's rectangle has changed (and when it is first laid out).</summary>
    protected virtual void OnResized() { }

    internal void NotifyDimensionsChanged() => OnResized();

    /// <summary>Advances a fade; false once it is over (or was replaced by a direct set).</summary>
    internal bool AdvanceFade(float dt)
    {
        if (!fading) return false;
        fadeElapsed += dt;
        float t = Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
        alphaMultiplier = fadeFrom + (fadeTo - fadeFrom) * t;
        if (t >= 1f) fading = false;
        return fading;
    }
}
