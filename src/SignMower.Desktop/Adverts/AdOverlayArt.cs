using System.Numerics;
using Raylib_cs;
using SignMower.Game;
using Color = Raylib_cs.Color;

namespace SignMower.Desktop;

/// <summary>Our own house adverts: a strip of lawn being mown towards a sign, animated by the seconds shown.</summary>
internal static class AdOverlayArt
{
    private static readonly Color Grass = new(92, 170, 72, 255);
    private static readonly Color GrassDark = new(70, 145, 58, 255);
    private static readonly Color Mown = new(160, 206, 110, 255);
    private static readonly Color Sky = new(150, 205, 240, 255);
    private static readonly Color Wood = new(133, 94, 58, 255);
    private static readonly Color Board = new(250, 236, 190, 255);
    private static readonly Color Mower = new(220, 64, 52, 255);
    private static readonly Color Ink = new(40, 40, 40, 255);

    /// <summary>
    /// The full card: sky, and below it a rounded ground holding the lawn with stripes, the mower cutting a
    /// lane, and the sign it heads for. The lawn keeps clear of the card's rounded corners, and the mower
    /// turns inside it, so nothing is drawn outside the card.
    /// </summary>
    public static void Card(Rectangle card, float seconds, UiFont font, float scale, string title, string line)
    {
        const float Roundness = 0.06f;
        Raylib.DrawRectangleRounded(card, Roundness, 8, Sky);
        float corner = Roundness * MathF.Min(card.Width, card.Height) / 2f;
        var ground = new Rectangle(card.X, card.Y + card.Height * 0.35f, card.Width, card.Height * 0.65f);
        Raylib.DrawRectangleRounded(ground, 2f * corner / MathF.Min(ground.Width, ground.Height), 8, GrassDark);
        float inset = corner + 6 * scale;
        Lawn(new Rectangle(ground.X + inset, ground.Y, ground.Width - 2f * inset, ground.Height - inset), seconds, scale);
        Sign(new Vector2(card.X + card.Width * 0.75f, card.Y + card.Height * 0.56f), scale * 1.4f, font);
        Centred(font, StringTable.Show(title), 86 * scale, card.Width * 0.92f, new Vector2(card.X + card.Width / 2f, card.Y + 50 * scale), Ink);
        Centred(font, StringTable.Show(line), 44 * scale, card.Width * 0.92f, new Vector2(card.X + card.Width / 2f, card.Y + 170 * scale), Ink);
    }

    /// <summary>The line over a modal advert: "广告 · " and its countdown, or what kind of advert it is when it counts nothing down.</summary>
    public static string Header(AdKind kind, string countdown)
    {
        string what = kind switch
        {
            AdKind.RewardedVideo => "激励视频",
            AdKind.FullScreenVideo => "全屏视频",
            AdKind.Splash => "开屏广告",
            _ => "插屏广告",
        };
        return "广告 · " + (countdown.Length == 0 ? what : countdown);
    }

    /// <summary>A small strip for banners and feed items.</summary>
    public static void Strip(Rectangle area, float seconds, UiFont font, float scale, string text)
    {
        Raylib.DrawRectangleRec(area, GrassDark);
        Lawn(new Rectangle(area.X, area.Y + area.Height * 0.55f, area.Width, area.Height * 0.45f), seconds, scale * 0.5f);
        text = StringTable.Show(text);
        font.Draw(text, new Vector2(area.X + 30 * scale, area.Y + 24 * scale), FitSize(font, text, 46 * scale, area.Width - 60 * scale), Color.White);
    }

    private static void Lawn(Rectangle lawn, float seconds, float scale)
    {
        int stripes = 8;
        float h = lawn.Height / stripes;
        for (int i = 0; i < stripes; i++)
            Raylib.DrawRectangleRec(new Rectangle(lawn.X, lawn.Y + i * h, lawn.Width, h), i % 2 == 0 ? Grass : GrassDark);
        // The mower sweeps lane after lane, leaving them mown.
        float lap = 2.5f;
        int lane = (int)(seconds / lap) % stripes;
        float along = seconds % lap / lap;
        for (int i = 0; i < lane; i++)
            Raylib.DrawRectangleRec(new Rectangle(lawn.X, lawn.Y + i * h, lawn.Width, h), Mown);
        bool rightward = lane % 2 == 0;
        float x = rightward ? lawn.X + along * lawn.Width : lawn.X + (1f - along) * lawn.Width;
        float from = rightward ? lawn.X : x;
        Raylib.DrawRectangleRec(new Rectangle(from, lawn.Y + lane * h, rightward ? x - lawn.X : lawn.X + lawn.Width - x, h), Mown);
        // The mower rides on the cut's front edge but turns within the lawn, and its wheels stay in its lane.
        float half = 40 * scale, wheel = MathF.Min(10 * scale, h * 0.12f);
        float centre = Math.Clamp(x, lawn.X + half, lawn.X + lawn.Width - half);
        var body = new Rectangle(centre - half, lawn.Y + lane * h + h * 0.1f, 2f * half, h * 0.9f - 2f * wheel);
        Raylib.DrawRectangleRounded(body, 0.3f, 6, Mower);
        Raylib.DrawCircleV(new Vector2(body.X + 14 * scale, body.Y + body.Height + wheel), wheel, Ink);
        Raylib.DrawCircleV(new Vector2(body.X + body.Width - 14 * scale, body.Y + body.Height + wheel), wheel, Ink);
    }

    private static void Sign(Vector2 foot, float scale, UiFont font)
    {
        Raylib.DrawRectangleRec(new Rectangle(foot.X - 8 * scale, foot.Y - 120 * scale, 16 * scale, 200 * scale), Wood);
        var board = new Rectangle(foot.X - 110 * scale, foot.Y - 200 * scale, 220 * scale, 110 * scale);
        Raylib.DrawRectangleRounded(board, 0.2f, 6, Board);
        Raylib.DrawRectangleRoundedLinesEx(board, 0.2f, 6, 4 * scale, Wood);
        string word = StringTable.Show("路牌");
        var size = font.Measure(word, 56 * scale);
        font.Draw(word, new Vector2(board.X + (board.Width - size.X) / 2f, board.Y + (board.Height - size.Y) / 2f), 56 * scale, Ink);
    }

    /// <summary>A rounded button with centred text.</summary>
    public static void Button(Rectangle r, string text, UiFont font, float scale, bool hot)
    {
        Raylib.DrawRectangleRounded(r, 0.5f, 8, hot ? new Color(255, 255, 255, 235) : new Color(30, 30, 30, 200));
        text = StringTable.Show(text);
        float fitted = FitSize(font, text, 48 * scale, r.Width * 0.88f);
        var size = font.Measure(text, fitted);
        font.Draw(text, new Vector2(r.X + (r.Width - size.X) / 2f, r.Y + (r.Height - size.Y) / 2f), fitted, hot ? Ink : Color.White);
    }

    /// <summary>A line centred on a point of its top edge, made smaller where it would run wider than the width.</summary>
    private static void Centred(UiFont font, string text, float size, float width, Vector2 topMiddle, Color color)
    {
        float fitted = FitSize(font, text, size, width);
        var measured = font.Measure(text, fitted);
        font.Draw(text, new Vector2(topMiddle.X - measured.X / 2f, topMiddle.Y + (size - fitted) / 2f), fitted, color);
    }

    /// <summary>The size at which a line fits the width: the given one when it already does, so the Chinese lines stay as they are.</summary>
    private static float FitSize(UiFont font, string text, float size, float width)
    {
        float measured = font.Measure(text, size).X;
        return measured <= width || measured <= 0f ? size : size * width / measured;
    }
}
