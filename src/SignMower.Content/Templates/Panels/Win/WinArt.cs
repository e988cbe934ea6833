using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The win screen's pictures, painted in code like the HUD's: the gold star and its empty slot, the coin,
/// the rays behind an offered skin, the reward bar's fill and the shine that runs over it, and the play
/// mark of the advert buttons.
/// </summary>
public static class WinArt
{
    private static readonly Color Gold = Color.FromBytes(0xFF, 0xD2, 0x3F);
    private static readonly Color GoldDeep = Color.FromBytes(0xF2, 0x9B, 0x16);
    private static readonly Color GoldRim = Color.FromBytes(0xC7, 0x6E, 0x0A);
    private static readonly Color Slot = Color.FromBytes(0xD9, 0xE3, 0xD4);
    private static readonly Color SlotRim = Color.FromBytes(0xB5, 0xC2, 0xB2);

    /// <summary>A fat gold star with a dark-gold rim and a glint, 192 pixels square.</summary>
    public static Texture Star() => StarPicture(Gold, GoldDeep, GoldRim, glint: true);

    /// <summary>The pale star slot a missing star leaves.</summary>
    public static Texture StarSlot() => StarPicture(Slot, Slot, SlotRim, glint: false);

    private static Texture StarPicture(Color face, Color deep, Color rim, bool glint)
    {
        const int size = 192;
        var c = new Vector2(size / 2f, size / 2f - 4f);
        return HudArt.Paint(size, size, p =>
        {
            float star = Star5(p - c, 80f) - 10f;
            var color = HudArt.Over(default, rim, Sdf.Coverage(star));
            float shade = Math.Clamp((c.Y + 70f - p.Y) / 140f, 0f, 1f);
            color = HudArt.Over(color, HudArt.Mix(face, deep, shade), Sdf.Coverage(star + 12f));
            if (!glint) return color;
            float spot = Sdf.Capsule(p, c + new Vector2(-30f, 34f), c + new Vector2(-12f, 46f), 7f);
            return HudArt.Over(color, Color.White.WithAlpha(0.85f), Sdf.Coverage(spot) * Sdf.Coverage(star + 12f));
        });
    }

    /// <summary>A gold coin seen face on: a rim, a sunk face and a leaf mark, 128 pixels square.</summary>
    public static Texture Coin()
    {
        const int size = 128;
        var c = new Vector2(size / 2f, size / 2f);
        return HudArt.Paint(size, size, p =>
        {
            float d = Vector2.Distance(p, c);
            var color = HudArt.Over(default, GoldRim, Sdf.Coverage(d - 60f));
            color = HudArt.Over(color, Gold, Sdf.Coverage(d - 54f));
            color = HudArt.Over(color, GoldDeep, Sdf.Coverage(d - 42f) * (1f - Sdf.Coverage(d - 38f)));
            // A leaf, the game's mark, pressed into the face.
            float leaf = MathF.Max(Vector2.Distance(p, c + new Vector2(-9f, 0f)), Vector2.Distance(p, c + new Vector2(9f, 0f))) - 20f;
            color = HudArt.Over(color, GoldDeep, Sdf.Coverage(leaf));
            color = HudArt.Over(color, Gold, Sdf.Coverage(Sdf.Capsule(p, c + new Vector2(0f, -14f), c + new Vector2(0f, 14f), 2f)));
            float glint = Sdf.Capsule(p, c + new Vector2(-30f, 22f), c + new Vector2(-18f, 36f), 5f);
            return HudArt.Over(color, Color.White.WithAlpha(0.7f), Sdf.Coverage(glint));
        });
    }

    /// <summary>Twelve soft sun rays fading out from the middle, for behind an offered skin.</summary>
    public static Texture Rays()
    {
        const int size = 256;
        var c = new Vector2(size / 2f, size / 2f);
        return HudArt.Paint(size, size, p =>
        {
            var d = p - c;
            float r = d.Length() / (size / 2f);
            float angle = MathF.Atan2(d.Y, d.X);
            float ray = MathF.Pow(MathF.Max(0f, MathF.Cos(angle * 12f)), 6f);
            float fade = Math.Clamp(1f - r, 0f, 1f);
            float glow = MathF.Exp(-r * r * 9f);
            return UiPalette.Sun.WithAlpha(Math.Clamp(ray * fade * 0.8f + glow * 0.45f, 0f, 1f));
        });
    }

    /// <summary>A white rounded bar with a gloss along its top; the bar's colour tints it.</summary>
    public static Texture BarFill()
    {
        const int width = 512, height = 64;
        return HudArt.Paint(width, height, p =>
        {
            float bar = Sdf.RoundBox(p, new Vector2(width / 2f, height / 2f), new Vector2(width / 2f - 1f, height / 2f - 1f), height / 2f - 1f);
            float gloss = Math.Clamp((p.Y - height * 0.55f) / (height * 0.3f), 0f, 1f);
            var color = HudArt.Mix(new Color(0.86f, 0.86f, 0.86f), Color.White, 0.55f + 0.45f * gloss);
            return color.WithAlpha(Sdf.Coverage(bar));
        });
    }

    /// <summary>A slanted stripe of light, clear at both sides.</summary>
    public static Texture Shine()
    {
        const int width = 96, height = 64;
        return HudArt.Paint(width, height, p =>
        {
            float x = p.X - width / 2f + (p.Y - height / 2f) * 0.5f;
            float a = MathF.Exp(-x * x / 180f);
            return Color.White.WithAlpha(0.75f * a);
        });
    }

    /// <summary>A white play triangle in a rounded frame: the mark of a watched advert.</summary>
    public static Texture PlayMark()
    {
        const int size = 96;
        var c = new Vector2(size / 2f, size / 2f);
        return HudArt.Paint(size, size, p =>
        {
            float frame = Sdf.RoundBox(p, c, new Vector2(40f, 30f), 12f);
            var color = HudArt.Over(default, Color.White, Sdf.Coverage(frame) * (1f - Sdf.Coverage(frame + 6f)));
            var q = p - c - new Vector2(3f, 0f);
            float tri = MathF.Max(MathF.Abs(q.Y) * 0.94f + q.X * 0.5f - 9f, -q.X - 10f);
            return HudArt.Over(color, Color.White, Sdf.Coverage(tri));
        });
    }

    // Distance to a five-pointed star of outer radius r (negative inside), pointing up.
    private static float Star5(Vector2 p, float r)
    {
        const float rf = 0.5f;
        var k1 = new Vector2(0.809017f, -0.587785f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p = new Vector2(MathF.Abs(p.X), p.Y);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p = new Vector2(MathF.Abs(p.X), p.Y - r);
        var ba = rf * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        float h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }
}
