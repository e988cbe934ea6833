using System.Numerics;

namespace SignMower.Content;

/// <summary>The main menu's pictures, painted in code: the coin, the white icons of the round buttons and the cloud.</summary>
public static class MenuArt
{
    public const int IconSize = 128;

    /// <summary>A gold coin with a darker rim, an inner ring, a slot in the middle and a shine.</summary>
    public static Texture Coin()
    {
        const int size = 120;
        var c = new Vector2(size / 2f, size / 2f);
        return HudArt.Paint(size, size, p =>
        {
            var color = HudArt.Over(default, UiPalette.SunDark, Sdf.Coverage(Sdf.Circle(p, c, 56f)));
            color = HudArt.Over(color, UiPalette.Sun, Sdf.Coverage(Sdf.Circle(p, c + new Vector2(0f, 3f), 47f)));
            color = HudArt.Over(color, UiPalette.SunDark.WithAlpha(0.6f), Sdf.Coverage(MathF.Abs(Sdf.Circle(p, c + new Vector2(0f, 3f), 36f)) - 2.5f));
            color = HudArt.Over(color, UiPalette.SunDark, Sdf.Coverage(Sdf.RoundBox(p, c + new Vector2(0f, 3f), new Vector2(7f, 20f), 7f)));
            float shine = Sdf.Capsule(p, c + new Vector2(-30f, 14f), c + new Vector2(-16f, 32f), 5f);
            return HudArt.Over(color, Color.White.WithAlpha(0.75f), Sdf.Coverage(shine));
        });
    }

    /// <summary>An open book: two white pages with lines of text, on a darker spine.</summary>
    public static Texture Book() => Icon(p =>
    {
        float cover = Sdf.RoundBox(p, new Vector2(64f, 58f), new Vector2(52f, 34f), 10f);
        var color = HudArt.Over(default, UiPalette.LeafDark, Sdf.Coverage(cover));
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector2(64f + side * 25f, 66f);
            color = HudArt.Over(color, UiPalette.Card, Sdf.Coverage(Sdf.RoundBox(p, centre, new Vector2(23f, 32f), 6f)));
            for (int line = 0; line < 3; line++)
            {
                float y = 78f - line * 12f;
                var a = new Vector2(centre.X - 13f, y);
                var b = new Vector2(centre.X + 13f, y);
                color = HudArt.Over(color, UiPalette.Meadow, Sdf.Coverage(Sdf.Capsule(p, a, b, 2.5f)));
            }
        }
        return color;
    });

    /// <summary>A little white shop: a scalloped striped awning over a front with a sunny door.</summary>
    public static Texture Shop() => Icon(p =>
    {
        float front = Sdf.RoundBox(p, new Vector2(64f, 44f), new Vector2(36f, 22f), 6f);
        var color = HudArt.Over(default, UiPalette.Card, Sdf.Coverage(front));
        color = HudArt.Over(color, UiPalette.SunDark, Sdf.Coverage(Sdf.RoundBox(p, new Vector2(64f, 38f), new Vector2(11f, 16f), 5f)));
        float awning = Sdf.RoundBox(p, new Vector2(64f, 88f), new Vector2(46f, 16f), 6f);
        for (int i = 0; i < 4; i++)
        {
            awning = MathF.Min(awning, Sdf.Circle(p, new Vector2(29.5f + i * 23f, 72f), 11.5f));
        }
        // Every other stripe of the awning a shade darker.
        bool stripe = ((int)MathF.Floor((p.X - 18f) / 23f) & 1) == 1;
        return HudArt.Over(color, stripe ? UiPalette.Mint : UiPalette.Card, Sdf.Coverage(awning));
    });

    /// <summary>A white gear of eight teeth with a hole in the middle.</summary>
    public static Texture Gear() => Icon(p =>
    {
        var c = new Vector2(64f, 64f);
        var d = p - c;
        float angle = MathF.Atan2(d.Y, d.X);
        // The rim swells into a tooth wherever the cosine is high; the smooth step keeps the flanks soft.
        float tooth = Math.Clamp((MathF.Cos(angle * 8f) - 0.1f) * 3f, 0f, 1f);
        float gear = d.Length() - (38f + 12f * tooth);
        float hole = Sdf.Circle(p, c, 15f);
        return HudArt.Over(default, UiPalette.Card, Sdf.Coverage(MathF.Max(gear, -hole)));
    });

    /// <summary>A white wrench lying on the diagonal: the developer's button.</summary>
    public static Texture Wrench() => Icon(p =>
    {
        float handle = Sdf.Capsule(p, new Vector2(36f, 36f), new Vector2(78f, 78f), 11f);
        var head = new Vector2(86f, 86f);
        float ring = Sdf.Circle(p, head, 26f);
        // The jaw: a notch cut into the head, open to the top right.
        float jaw = Sdf.Capsule(p, head, head + new Vector2(30f, 30f), 11f);
        return HudArt.Over(default, UiPalette.Card, Sdf.Coverage(MathF.Max(MathF.Min(handle, ring), -jaw)));
    });

    public const int CloudWidth = 360, CloudHeight = 200;

    /// <summary>A fluffy white cloud with a mint belly and a faint shadow under it.</summary>
    public static Texture Cloud() => HudArt.Paint(CloudWidth, CloudHeight, p =>
    {
        float Shape(Vector2 q) => MathF.Min(
            MathF.Min(Sdf.Circle(q, new Vector2(112f, 96f), 58f), Sdf.Circle(q, new Vector2(192f, 124f), 76f)),
            MathF.Min(Sdf.Circle(q, new Vector2(268f, 96f), 54f), Sdf.RoundBox(q, new Vector2(190f, 76f), new Vector2(140f, 40f), 40f)));
        var color = HudArt.Over(default, UiPalette.Ink.WithAlpha(0.12f), Sdf.Coverage(Shape(p + new Vector2(0f, 10f)) + 2f));
        float belly = Math.Clamp((p.Y - 40f) / 90f, 0f, 1f);
        return HudArt.Over(color, HudArt.Mix(UiPalette.Mint, UiPalette.Card, belly), Sdf.Coverage(Shape(p)));
    });

    private static Texture Icon(Func<Vector2, Color> shade) => HudArt.Paint(IconSize, IconSize, shade);
}
