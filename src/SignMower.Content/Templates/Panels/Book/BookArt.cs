using System.Numerics;

namespace SignMower.Content;

/// <summary>The book's pictures, painted in code: the cover of a sign not yet collected and the frame behind a sign's picture.</summary>
public static class BookArt
{
    public const int CoverWidth = 200, CoverHeight = 244;
    public const float CoverRadius = 26f;

    /// <summary>
    /// A leafy green cover with soft diagonal stripes, a thin light frame and a darker disc in the middle
    /// for the sign's number; rounded like the cards.
    /// </summary>
    public static Texture Cover()
    {
        var centre = new Vector2(CoverWidth / 2f, CoverHeight / 2f);
        var half = centre;
        return HudArt.Paint(CoverWidth, CoverHeight, p =>
        {
            float card = Sdf.RoundBox(p, centre, half, CoverRadius);
            float t = p.Y / CoverHeight;
            var color = HudArt.Mix(UiPalette.LeafDark, UiPalette.Leaf, t);
            float band = ((p.X - p.Y) % 36f + 36f) % 36f;
            if (band < 14f) color = HudArt.Mix(color, UiPalette.Meadow, 0.22f);
            float frame = MathF.Abs(Sdf.RoundBox(p, centre, half - new Vector2(12f, 12f), CoverRadius - 10f)) - 2f;
            color = HudArt.Over(color, UiPalette.Mint.WithAlpha(0.7f), Sdf.Coverage(frame));
            float disc = Sdf.Circle(p, centre + new Vector2(0f, 6f), 58f);
            color = HudArt.Over(color, UiPalette.Ink.WithAlpha(0.22f), Sdf.Coverage(disc));
            return HudArt.Over(default, color, Sdf.Coverage(card));
        });
    }

    /// <summary>A pale mint disc with a sunny rim: what a sign's picture stands on, on its page.</summary>
    public static Texture Halo()
    {
        const int size = 256;
        var c = new Vector2(size / 2f, size / 2f);
        return HudArt.Paint(size, size, p =>
        {
            float outer = Sdf.Circle(p, c, 124f);
            float inner = Sdf.Circle(p, c, 110f);
            var color = HudArt.Over(default, UiPalette.Sun, Sdf.Coverage(outer));
            float shade = Math.Clamp(Vector2.Distance(p, c + new Vector2(-30f, 30f)) / 160f, 0f, 1f);
            return HudArt.Over(color, HudArt.Mix(UiPalette.Card, UiPalette.Mint, shade), Sdf.Coverage(inner));
        });
    }
}
