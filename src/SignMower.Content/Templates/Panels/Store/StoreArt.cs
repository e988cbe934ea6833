using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The store's pictures, painted in code: a tile per skin (its livery in its body colour, framed in its
/// other colour), the round swatches of the colour presets, the grey veil with a padlock over locked
/// things, and a side view of each of the three mower models for their cards.
/// </summary>
public static class StoreArt
{
    public const int TileSize = 192;
    private const float TileRadius = 34f;

    /// <summary>A skin's tile: its texture times its body colour, in a rounded frame of its other colour.</summary>
    public static Texture SkinTile(Texture livery, string bodyColor, string otherColor)
    {
        var body = Opaque(bodyColor);
        var other = Opaque(otherColor);
        var c = new Vector2(TileSize / 2f, TileSize / 2f);
        var half = new Vector2(TileSize / 2f - 2f, TileSize / 2f - 2f);
        return HudArt.Paint(TileSize, TileSize, p =>
        {
            float outer = Sdf.RoundBox(p, c, half, TileRadius);
            float inner = Sdf.RoundBox(p, c, half - new Vector2(14f, 14f), TileRadius - 12f);
            var color = HudArt.Over(default, UiPalette.Card, Sdf.Coverage(outer));
            color = HudArt.Over(color, other, Sdf.Coverage(outer + 6f));
            var sample = livery.GetPixel(
                Math.Clamp((int)(p.X / TileSize * livery.Width), 0, livery.Width - 1),
                Math.Clamp((int)(p.Y / TileSize * livery.Height), 0, livery.Height - 1));
            var paint = new Color(sample.R * body.R, sample.G * body.G, sample.B * body.B);
            // A soft gloss over the upper half, as on the mower's shell.
            float gloss = Math.Clamp((p.Y - TileSize * 0.55f) / (TileSize * 0.45f), 0f, 1f) * 0.22f;
            paint = HudArt.Mix(paint, Color.White, gloss);
            return HudArt.Over(color, paint, Sdf.Coverage(inner));
        });
    }

    /// <summary>A colour preset: a disc of its body colour ringed by its other colour, on a white rim.</summary>
    public static Texture PresetSwatch(string bodyColor, string otherColor)
    {
        const int size = 160;
        var c = new Vector2(size / 2f, size / 2f);
        return HudArt.Paint(size, size, p =>
        {
            float d = Vector2.Distance(p, c);
            var color = HudArt.Over(default, UiPalette.Card, Sdf.Coverage(d - 78f));
            color = HudArt.Over(color, Opaque(otherColor), Sdf.Coverage(d - 68f));
            color = HudArt.Over(color, Opaque(bodyColor), Sdf.Coverage(d - 46f));
            float glint = Sdf.Capsule(p, c + new Vector2(-22f, 16f), c + new Vector2(-10f, 30f), 6f);
            return HudArt.Over(color, Color.White.WithAlpha(0.55f), Sdf.Coverage(glint));
        });
    }

    /// <summary>A rounded grey veil with a white padlock, laid over a locked tile or card; the lock sits <paramref name="lockRise"/> above the middle.</summary>
    public static Texture LockVeil(int width, int height, float radius, float lockRise = 0f)
    {
        var middle = new Vector2(width / 2f, height / 2f);
        var c = middle + new Vector2(0f, lockRise);
        float s = MathF.Min(width, height) / 192f;
        return HudArt.Paint(width, height, p =>
        {
            float veil = Sdf.RoundBox(p, middle, new Vector2(width / 2f - 2f, height / 2f - 2f), radius);
            var color = HudArt.Over(default, UiPalette.Ink.WithAlpha(0.55f), Sdf.Coverage(veil));
            var q = (p - c) / s;
            float shackle = MathF.Abs(Sdf.Circle(q, new Vector2(0f, 14f), 24f)) - 7f;
            shackle = MathF.Max(shackle, -(q.Y - 8f));
            float lockBody = Sdf.RoundBox(q, new Vector2(0f, -14f), new Vector2(34f, 27f), 8f);
            float keyhole = MathF.Min(Sdf.Circle(q, new Vector2(0f, -8f), 7f), Sdf.RoundBox(q, new Vector2(0f, -20f), new Vector2(3f, 10f), 2f));
            float padlock = MathF.Max(MathF.Min(shackle, lockBody), -keyhole);
            color = HudArt.Over(color, UiPalette.Shadow, Sdf.Coverage((padlock + 1f) * s - 4f) * 0.6f);
            return HudArt.Over(color, UiPalette.Card, Sdf.Coverage(padlock * s));
        });
    }

    /// <summary>A sun-yellow outline of a rounded rectangle, clear inside: the ring around the chosen item.</summary>
    public static Texture Ring(int width, int height, float radius, float thickness = 9f)
    {
        var c = new Vector2(width / 2f, height / 2f);
        return HudArt.Paint(width, height, p =>
        {
            float edge = Sdf.RoundBox(p, c, new Vector2(width / 2f - 2f, height / 2f - 2f), radius);
            var color = HudArt.Over(default, UiPalette.SunDark, Sdf.Coverage(MathF.Abs(edge + thickness / 2f) - thickness / 2f));
            return HudArt.Over(color, UiPalette.Sun, Sdf.Coverage(MathF.Abs(edge + thickness / 2f) - thickness / 2f + 3f));
        });
    }

    public const int ModelWidth = 240, ModelHeight = 180;

    /// <summary>The push mower: a low deck on four wheels with a long handle rising behind it.</summary>
    public static Texture PushMower() => ModelPicture(p =>
    {
        float deck = Sdf.RoundBox(p, new Vector2(140f, 62f), new Vector2(62f, 22f), 14f);
        float hood = Sdf.RoundBox(p, new Vector2(140f, 92f), new Vector2(34f, 14f), 12f);
        float handle = Sdf.Capsule(p, new Vector2(88f, 78f), new Vector2(36f, 150f), 6f);
        float grip = Sdf.Capsule(p, new Vector2(28f, 152f), new Vector2(48f, 152f), 8f);
        float wheels = MathF.Min(Sdf.Circle(p, new Vector2(96f, 40f), 22f), Sdf.Circle(p, new Vector2(186f, 40f), 22f));
        return (MathF.Min(deck, hood), MathF.Min(handle, grip), wheels);
    });

    /// <summary>The riding mower: a long body with a seat, a steering wheel and big rear wheels.</summary>
    public static Texture RidingMower() => ModelPicture(p =>
    {
        float body = Sdf.RoundBox(p, new Vector2(126f, 70f), new Vector2(82f, 20f), 14f);
        float bonnet = Sdf.RoundBox(p, new Vector2(172f, 96f), new Vector2(40f, 16f), 12f);
        float seat = MathF.Min(Sdf.RoundBox(p, new Vector2(86f, 100f), new Vector2(24f, 9f), 6f), Sdf.RoundBox(p, new Vector2(66f, 122f), new Vector2(8f, 24f), 6f));
        float wheel = Sdf.Capsule(p, new Vector2(132f, 100f), new Vector2(122f, 136f), 4f);
        wheel = MathF.Min(wheel, Sdf.Capsule(p, new Vector2(106f, 140f), new Vector2(138f, 134f), 6f));
        float wheels = MathF.Min(Sdf.Circle(p, new Vector2(70f, 46f), 32f), Sdf.Circle(p, new Vector2(190f, 40f), 22f));
        return (MathF.Min(body, bonnet), MathF.Min(seat, wheel), wheels);
    });

    /// <summary>The robot mower: a low dome on small wheels, with a bumper and an aerial with its light.</summary>
    public static Texture RobotMower() => ModelPicture(p =>
    {
        float dome = Sdf.RoundBox(p, new Vector2(120f, 66f), new Vector2(80f, 26f), 26f);
        dome = MathF.Min(dome, Sdf.RoundBox(p, new Vector2(120f, 86f), new Vector2(58f, 20f), 20f));
        float bumper = Sdf.RoundBox(p, new Vector2(204f, 56f), new Vector2(8f, 14f), 6f);
        float aerial = MathF.Min(Sdf.Capsule(p, new Vector2(96f, 104f), new Vector2(96f, 146f), 3.5f), Sdf.Circle(p, new Vector2(96f, 150f), 9f));
        float wheels = MathF.Min(Sdf.Circle(p, new Vector2(76f, 38f), 18f), Sdf.Circle(p, new Vector2(168f, 38f), 18f));
        return (dome, MathF.Min(bumper, aerial), wheels);
    });

    /// <summary>Paints a model from three shapes: the body in leaf green, the parts in ink and sun, the tyres dark.</summary>
    private static Texture ModelPicture(Func<Vector2, (float Body, float Parts, float Wheels)> shapes) =>
        HudArt.Paint(ModelWidth, ModelHeight, p =>
        {
            var (body, parts, wheels) = shapes(p);
            float ground = Sdf.RoundBox(p, new Vector2(ModelWidth / 2f, 18f), new Vector2(100f, 6f), 6f);
            var color = HudArt.Over(default, UiPalette.Shadow, Sdf.Coverage(ground));
            float all = MathF.Min(MathF.Min(body, parts), wheels);
            color = HudArt.Over(color, UiPalette.Card, Sdf.Coverage(all - 5f));
            color = HudArt.Over(color, UiPalette.InkSoft, Sdf.Coverage(parts));
            float shade = Math.Clamp((p.Y - 40f) / 80f, 0f, 1f);
            color = HudArt.Over(color, HudArt.Mix(UiPalette.LeafDark, UiPalette.Leaf, shade), Sdf.Coverage(body));
            color = HudArt.Over(color, Color.White.WithAlpha(0.35f), Sdf.Coverage(body + 8f) * shade * shade);
            color = HudArt.Over(color, LowPoly.Rgb(0x263238), Sdf.Coverage(wheels));
            return color;
        });

    private static Color Opaque(string rgb) => SignMower.Game.MowerStyle.HexToColor(rgb + "FF");
}
