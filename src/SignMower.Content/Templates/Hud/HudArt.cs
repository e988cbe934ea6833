using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The small pictures of the HUD and the guide, painted in code from a few shapes with smooth edges:
/// the flower of a life, the striped fill of the progress bar, the pointing hand and the play mark of
/// the advert buttons.
/// </summary>
public static class HudArt
{
    private static readonly Color Petal = Color.FromBytes(0xFF, 0x7E, 0xA8);
    private static readonly Color PetalDeep = Color.FromBytes(0xE8, 0x4F, 0x86);
    private static readonly Color Stripe = Color.FromBytes(0x7F, 0xD3, 0x5A);

    /// <summary>A five-petalled pink flower with a sun-yellow heart and a white rim, 96 pixels square.</summary>
    public static Texture Flower()
    {
        const int size = 96;
        var c = new Vector2(size / 2f, size / 2f);
        return Paint(size, size, p =>
        {
            float petals = float.MaxValue;
            for (int i = 0; i < 5; i++)
            {
                float a = MathF.PI / 2f + i * MathF.Tau / 5f;
                petals = MathF.Min(petals, Sdf.Circle(p, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20f, 17f));
            }
            float heart = Sdf.Circle(p, c, 12f);
            // A white rim all round keeps the flower readable over the card and the lawn.
            var color = Over(default, UiPalette.Card, Sdf.Coverage(MathF.Min(petals, heart) - 4f));
            float shade = Math.Clamp(Vector2.Distance(p, c) / 38f, 0f, 1f);
            color = Over(color, Mix(Petal, PetalDeep, shade * shade), Sdf.Coverage(petals));
            color = Over(color, UiPalette.Sun, Sdf.Coverage(heart));
            return Over(color, UiPalette.SunDark, Sdf.Coverage(Sdf.Circle(p, c + new Vector2(3f, -3f), 5f)) * 0.6f);
        });
    }

    /// <summary>Diagonal green stripes with a light band along the top: a fill that looks wrong when squeezed.</summary>
    public static Texture ProgressStripes()
    {
        const int width = 512, height = 48;
        return Paint(width, height, p =>
        {
            float band = ((p.X + p.Y) % 40f + 40f) % 40f;
            var color = band < 20f ? UiPalette.Leaf : Stripe;
            float top = Math.Clamp((p.Y - height * 0.62f) / (height * 0.38f), 0f, 1f);
            return Mix(color, Color.White, 0.35f * top);
        });
    }

    /// <summary>
    /// A white pointing hand with a dark outline, the index finger pointing straight down; its tip is at
    /// <see cref="HandTip"/> of the 128 × 176 picture.
    /// </summary>
    public static Texture Hand()
    {
        const int width = 128, height = 176;
        return Paint(width, height, p =>
        {
            float finger = Sdf.Capsule(p, new Vector2(58f, 20f), new Vector2(58f, 96f), 15f);
            float fist = Sdf.RoundBox(p, new Vector2(70f, 118f), new Vector2(36f, 34f), 20f);
            float thumb = Sdf.Capsule(p, new Vector2(104f, 112f), new Vector2(110f, 86f), 12f);
            float cuff = Sdf.RoundBox(p, new Vector2(72f, 160f), new Vector2(30f, 12f), 6f);
            float hand = MathF.Min(MathF.Min(finger, fist), MathF.Min(thumb, cuff));
            var color = Over(default, UiPalette.Ink, Sdf.Coverage(hand - 5f));
            color = Over(color, UiPalette.Card, Sdf.Coverage(hand));
            // Knuckle creases and the cuff's colour.
            foreach (float x in new[] { 64f, 84f })
            {
                color = Over(color, UiPalette.Locked, Sdf.Coverage(Sdf.Capsule(p, new Vector2(x, 100f), new Vector2(x, 112f), 2f)));
            }
            return Over(color, UiPalette.Sky, Sdf.Coverage(cuff));
        });
    }

    /// <summary>Where the fingertip is in the hand picture, as a fraction of its size from the bottom-left.</summary>
    public static readonly Vector2 HandTip = new(58f / 128f, 5f / 176f);

    /// <summary>The mark of a button that plays an advert: a white disc with a triangle pointing right, 96 pixels square.</summary>
    public static Texture PlayIcon(Color triangle)
    {
        const int size = 96;
        var c = new Vector2(size / 2f, size / 2f);
        // The triangle sits a little right of the centre, where the eye expects it.
        var corners = new[] { new Vector2(38f, 27f), new Vector2(38f, 69f), new Vector2(73f, 48f) };
        return Paint(size, size, p =>
        {
            float disc = Sdf.Circle(p, c, 44f);
            var color = Over(default, UiPalette.Card, Sdf.Coverage(disc));
            return Over(color, triangle, Sdf.Coverage(Sdf.Triangle(p, corners[0], corners[1], corners[2])));
        });
    }

    /// <summary>
    /// A picture painted pixel by pixel when it is first read (and again, should its pixels have been let go
    /// once on the GPU); <paramref name="shade"/> gets the pixel centre with y up and must give the same each time.
    /// </summary>
    internal static Texture Paint(int width, int height, Func<Vector2, Color> shade) => new(width, height, () =>
    {
        var canvas = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                canvas.SetPixel(x, y, shade(new Vector2(x + 0.5f, y + 0.5f)));
            }
        }
        return canvas.Rgba;
    });

    /// <summary>Straight-alpha "over": <paramref name="top"/> laid on <paramref name="under"/> with coverage <paramref name="k"/>.</summary>
    internal static Color Over(Color under, Color top, float k)
    {
        float a = top.A * k;
        float outA = a + under.A * (1f - a);
        if (outA <= 1e-6f) return default;
        return new Color(
            (top.R * a + under.R * under.A * (1f - a)) / outA,
            (top.G * a + under.G * under.A * (1f - a)) / outA,
            (top.B * a + under.B * under.A * (1f - a)) / outA,
            outA);
    }

    internal static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
