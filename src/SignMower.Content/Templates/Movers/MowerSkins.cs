using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The sixteen skins set on the mower's look: a body texture each, with its body colour and the colour of
/// the other parts as RRGGBB texts. The body material multiplies its texture by the body colour, so a
/// texture is painted as a livery in light and shade: white where the body colour shows pure, greys
/// where it darkens, and colour only on skins whose body colour is pale. Texture 0 is a plain paint job
/// with a soft bevel, which the three colour presets wear too. Textures span the whole body (see
/// <see cref="SkinUv"/>): u runs across the mower from left to right, v from its back to its front.
/// </summary>
public static class MowerSkins
{
    public const int Count = 16;
    private const int Size = 128;

    public static readonly string[] BodyColors =
    {
        "E53935", "FFB300", "F5F5F5", "7CB342", "FFF3E0", "F06292", "ECEFF1", "FB8C00",
        "B0BEC5", "FFD54F", "FFFFFF", "E3F2FD", "E0F7FA", "DCEDC8", "AB47BC", "FFC107",
    };

    public static readonly string[] OtherColors =
    {
        "263238", "212121", "D32F2F", "4E342E", "1B1B1B", "FAFAFA", "FF6F00", "1B1B1B",
        "E53935", "3E2723", "7E57C2", "FFD600", "00838F", "33691E", "F3E5F5", "5D4037",
    };

    private static readonly Func<Vector2, Color>[] Liveries =
    {
        Classic, RacingStripes, Checker, Camo, Flames, PolkaDots, Zebra, Tiger,
        Carbon, Honeycomb, Rainbow, StarryNight, Waves, Leaves, Argyle, Brushed,
    };

    public static Texture[] Textures()
    {
        var textures = new Texture[Count];
        for (int i = 0; i < Count; i++)
        {
            var livery = Liveries[i];
            textures[i] = HudArt.Paint(Size, Size, p => livery(p / Size));
            textures[i].Name = "MowerSkin" + i;
        }
        return textures;
    }

    private static Color Grey(float v) => new(v, v, v);

    // A soft darkening towards the rim of the body, so every livery reads as a rounded shell.
    private static float Bevel(Vector2 uv)
    {
        float edge = MathF.Min(MathF.Min(uv.X, 1f - uv.X), MathF.Min(uv.Y, 1f - uv.Y));
        return 0.8f + 0.2f * Math.Clamp(edge * 8f, 0f, 1f);
    }

    private static Color Shaded(Color c, Vector2 uv) => LowPoly.Shade(c, Bevel(uv));

    private static Color Classic(Vector2 uv)
    {
        // A faint highlight band across the middle of the shell.
        float band = MathF.Exp(-MathF.Pow((uv.Y - 0.62f) * 7f, 2f));
        return Shaded(Grey(0.93f + 0.07f * band), uv);
    }

    private static Color RacingStripes(Vector2 uv)
    {
        float d = MathF.Abs(uv.X - 0.5f);
        bool stripe = (d > 0.05f && d < 0.15f) || (d > 0.2f && d < 0.24f);
        return Shaded(stripe ? Grey(0.12f) : Grey(1f), uv);
    }

    private static Color Checker(Vector2 uv)
    {
        int cx = (int)(uv.X * 8f), cy = (int)(uv.Y * 8f);
        return Shaded(((cx + cy) & 1) == 0 ? Grey(1f) : Grey(0.14f), uv);
    }

    private static Color Camo(Vector2 uv)
    {
        float n = Noise(uv * 5f) * 0.65f + Noise(uv * 11f + new Vector2(7.3f, 1.9f)) * 0.35f;
        float v = n < 0.38f ? 0.42f : n < 0.55f ? 0.7f : n < 0.68f ? 1f : 0.56f;
        return Shaded(Grey(v), uv);
    }

    private static Color Flames(Vector2 uv)
    {
        // Tongues licking back from the front, yellow at the root, red at the tips.
        float tongues = 0.55f + 0.18f * MathF.Sin(uv.X * 31f) + 0.08f * MathF.Sin(uv.X * 67f + 1.3f);
        if (uv.Y < tongues) return Shaded(Grey(1f), uv);
        float heat = Math.Clamp((uv.Y - tongues) / MathF.Max(0.05f, 1f - tongues), 0f, 1f);
        var flame = heat > 0.55f ? HudArt.Mix(Rgb(0xFF8F00), Rgb(0xFFEE58), (heat - 0.55f) / 0.45f) : HudArt.Mix(Rgb(0xD32F2F), Rgb(0xFF8F00), heat / 0.55f);
        return Shaded(flame, uv);
    }

    private static Color PolkaDots(Vector2 uv)
    {
        var cell = uv * 7f;
        var row = MathF.Floor(cell.Y);
        cell.X += (row % 2f) * 0.5f;
        var f = new Vector2(cell.X - MathF.Floor(cell.X), cell.Y - row);
        float dot = Sdf.Coverage((Vector2.Distance(f, new Vector2(0.5f, 0.5f)) - 0.27f) * Size / 7f);
        return Shaded(HudArt.Mix(Grey(1f), Grey(0.45f), dot), uv);
    }

    private static Color Zebra(Vector2 uv)
    {
        float w = MathF.Sin(uv.Y * 26f + MathF.Sin(uv.X * 9f) * 1.6f + uv.X * 4f);
        return Shaded(w > 0.15f ? Grey(0.1f) : Grey(1f), uv);
    }

    private static Color Tiger(Vector2 uv)
    {
        // Stripes from both sides, thinning towards the spine.
        float side = MathF.Abs(uv.X - 0.5f) * 2f;
        float w = MathF.Sin(uv.Y * 22f + MathF.Sin(uv.Y * 7f) * 1.2f);
        bool stripe = w > 1f - side * 1.4f;
        return Shaded(stripe ? Grey(0.1f) : Grey(1f), uv);
    }

    private static Color Carbon(Vector2 uv)
    {
        int cx = (int)(uv.X * 24f), cy = (int)(uv.Y * 24f);
        float fx = uv.X * 24f - cx, fy = uv.Y * 24f - cy;
        bool across = ((cx + cy) & 1) == 0;
        float sheen = across ? 0.5f + 0.5f * MathF.Sin(fy * MathF.PI) : 0.5f + 0.5f * MathF.Sin(fx * MathF.PI);
        return Shaded(Grey(0.18f + 0.22f * sheen), uv);
    }

    private static Color Honeycomb(Vector2 uv)
    {
        var p = uv * 9f;
        // Nearest centre of a hexagonal lattice, then the distance to the cell's border.
        var a = new Vector2(MathF.Round(p.X), MathF.Round(p.Y / 1.732f) * 1.732f);
        var b = new Vector2(MathF.Floor(p.X) + 0.5f, (MathF.Floor(p.Y / 1.732f) + 0.5f) * 1.732f);
        var c = Vector2.Distance(p, a) < Vector2.Distance(p, b) ? a : b;
        var d = Vector2.Abs(p - c);
        float hex = MathF.Max(d.X * 0.866f + d.Y * 0.5f, d.Y);
        float rim = Sdf.Coverage((0.44f - hex) * -40f);
        return Shaded(HudArt.Mix(Grey(1f), Grey(0.25f), rim), uv);
    }

    private static Color Rainbow(Vector2 uv)
    {
        Color[] bands = { Rgb(0xE53935), Rgb(0xFB8C00), Rgb(0xFDD835), Rgb(0x43A047), Rgb(0x1E88E5), Rgb(0x8E24AA) };
        float t = (uv.Y + 0.08f * MathF.Sin(uv.X * 6.3f)) * bands.Length;
        int i = Math.Clamp((int)MathF.Floor(t), 0, bands.Length - 1);
        return Shaded(bands[i], uv);
    }

    private static Color StarryNight(Vector2 uv)
    {
        var sky = HudArt.Mix(Rgb(0x1A237E), Rgb(0x3949AB), uv.Y);
        var cell = uv * 6f;
        var id = new Vector2(MathF.Floor(cell.X), MathF.Floor(cell.Y));
        var jitter = new Vector2(Hash(id), Hash(id + new Vector2(17f, 5f))) * 0.5f + new Vector2(0.25f, 0.25f);
        var f = cell - id - jitter;
        float r = 0.16f + 0.1f * Hash(id + new Vector2(3f, 11f));
        float angle = MathF.Atan2(f.Y, f.X);
        float star = f.Length() - r * (0.55f + 0.45f * MathF.Cos(angle * 5f));
        return Shaded(HudArt.Mix(sky, Rgb(0xFFF59D), Sdf.Coverage(star * Size / 6f)), uv);
    }

    private static Color Waves(Vector2 uv)
    {
        float w = uv.Y * 7f + 0.35f * MathF.Sin(uv.X * 12f + MathF.Floor(uv.Y * 7f) * 1.7f);
        float band = w - MathF.Floor(w);
        var deep = HudArt.Mix(Rgb(0x4FC3F7), Rgb(0x0277BD), MathF.Floor(w) / 7f);
        return Shaded(band > 0.86f ? Grey(1f) : deep, uv);
    }

    private static Color Leaves(Vector2 uv)
    {
        var baseColor = Rgb(0xF1F8E9);
        var cell = uv * 5f;
        var id = new Vector2(MathF.Floor(cell.X), MathF.Floor(cell.Y));
        var f = cell - id - new Vector2(0.5f, 0.5f);
        float turn = Hash(id) * MathF.Tau;
        var q = new Vector2(f.X * MathF.Cos(turn) + f.Y * MathF.Sin(turn), -f.X * MathF.Sin(turn) + f.Y * MathF.Cos(turn));
        // A leaf: two circles' overlap, with a pale vein down the middle.
        float leaf = MathF.Max(Vector2.Distance(q, new Vector2(0.22f, 0f)), Vector2.Distance(q, new Vector2(-0.22f, 0f))) - 0.36f;
        var green = Hash(id + new Vector2(9f, 2f)) > 0.5f ? Rgb(0x7CB342) : Rgb(0x43A047);
        var color = HudArt.Mix(baseColor, green, Sdf.Coverage(leaf * Size / 5f));
        float vein = MathF.Abs(q.X) - 0.012f;
        if (leaf < 0f) color = HudArt.Mix(color, Rgb(0xC5E1A5), Sdf.Coverage(vein * Size / 5f));
        return Shaded(color, uv);
    }

    private static Color Argyle(Vector2 uv)
    {
        var p = uv * 4f;
        var f = new Vector2(p.X - MathF.Floor(p.X) - 0.5f, p.Y - MathF.Floor(p.Y) - 0.5f);
        bool diamond = MathF.Abs(f.X) + MathF.Abs(f.Y) < 0.5f;
        bool odd = (((int)MathF.Floor(p.X) + (int)MathF.Floor(p.Y)) & 1) == 1;
        var color = diamond ? (odd ? Grey(1f) : Grey(0.72f)) : Grey(0.5f);
        // Thin diagonal stitches over it all.
        float s1 = MathF.Abs(((p.X + p.Y) % 1f + 1f) % 1f - 0.5f), s2 = MathF.Abs(((p.X - p.Y) % 1f + 1f) % 1f - 0.5f);
        float stitch = Sdf.Coverage((MathF.Min(s1, s2) - 0.012f) * Size / 4f);
        return Shaded(HudArt.Mix(color, Grey(1f), stitch * 0.9f), uv);
    }

    private static Color Brushed(Vector2 uv)
    {
        // Brushed metal: fine streaks along the mower and a bright sweep across it.
        float streak = Noise(new Vector2(uv.X * 90f, uv.Y * 3f)) * 0.18f;
        float sweep = MathF.Exp(-MathF.Pow((uv.X + uv.Y * 0.4f - 0.72f) * 4f, 2f)) * 0.35f;
        return Shaded(Grey(Math.Clamp(0.6f + streak + sweep, 0f, 1f)), uv);
    }

    private static Color Rgb(int hex) => LowPoly.Rgb(hex);

    private static float Hash(Vector2 p)
    {
        float h = MathF.Sin(p.X * 127.1f + p.Y * 311.7f) * 43758.547f;
        return h - MathF.Floor(h);
    }

    // Smooth value noise in 0..1.
    private static float Noise(Vector2 p)
    {
        var i = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        var f = p - i;
        var u = f * f * (new Vector2(3f, 3f) - 2f * f);
        float a = Hash(i), b = Hash(i + Vector2.UnitX), c = Hash(i + Vector2.UnitY), d = Hash(i + Vector2.One);
        return a + (b - a) * u.X + (c - a) * u.Y + (a - b - c + d) * u.X * u.Y;
    }
}
