using System.Numerics;

namespace SignMower.Desktop;

/// <summary>
/// An interface element's soft shadow: a few widening, fading copies of its shape fallen a little below it.
/// Stacked as copies, each blends over the ones beneath, and software OpenGL pays for every blended pixel —
/// the heads-up card's shadow cost more than the rest of the interface. The copies share one colour, so the
/// same picture comes from the bands between them, each with the alpha its stack adds up to, and every pixel
/// blends once; under an opaque shape the middle the shape hides is left out.
/// </summary>
internal static class SoftShadow
{
    public const int Layers = 4;

    /// <summary>The part of <paramref name="Outer"/> outside <paramref name="Inner"/> (all of it when there is none), at one alpha.</summary>
    public readonly record struct Band(RoundedBox Outer, RoundedBox? Inner, float Alpha)
    {
        public bool Contains(Vector2 point) => Outer.Contains(point) && Inner?.Contains(point) != true;
    }

    /// <summary>
    /// The bands of the shadow of <paramref name="shape"/>, outermost first: it falls <paramref name="drop"/>
    /// pixels, its outer copy is <paramref name="softness"/> wider and taller, and where every copy stacks its
    /// alpha comes to what <paramref name="strength"/> gives. With <paramref name="opaqueAbove"/> the shape is
    /// drawn fully opaque right after, so what it covers is not drawn.
    /// </summary>
    public static void Bands(RoundedBox shape, float drop, float softness, float strength, bool opaqueAbove, List<Band> bands)
    {
        bands.Clear();
        float clear = 1f;
        for (int i = Layers; i >= 1; i--)
        {
            clear *= 1f - LayerAlpha(i, strength);
            var outer = Layer(shape, i, drop, softness);
            RoundedBox? inner = i > 1 ? Layer(shape, i - 1, drop, softness) : null;
            if (i == 1 && opaqueAbove)
            {
                // The innermost copy shrunk by its growth and its fall is the shape itself shrunk and moved
                // down within it; a pixel more keeps the shape's drawn corners from leaving a seam.
                var hidden = outer.Grown(-(softness / (2f * Layers) + drop + 1f));
                if (!hidden.IsEmpty) inner = hidden;
            }
            bands.Add(new Band(outer, inner, 1f - clear));
        }
    }

    /// <summary>The <paramref name="index"/>th copy (1 the smallest): grown round the shape's centre and fallen.</summary>
    public static RoundedBox Layer(RoundedBox shape, int index, float drop, float softness) =>
        shape.Grown(softness * index / Layers * 0.5f).Moved(new Vector2(0f, -drop));

    /// <summary>The alpha of one copy: the outer copies fainter.</summary>
    public static float LayerAlpha(int index, float strength) => strength * (1.25f - index / (float)Layers) / 1.6f;
}
