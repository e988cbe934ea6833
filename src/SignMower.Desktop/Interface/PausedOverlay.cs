using SignMower.Content;
using SignMower.Game;
using System.Numerics;
using Raylib_cs;
using PColor = SignMower.Platform.Numerics.Color;

namespace SignMower.Desktop;

/// <summary>
/// The sign over a game held while its window is away: the frame dimmed by the backdrop, and a small card
/// in the interface's style with the pause bars and "已停止" above "回来继续", scaled like the canvas from
/// the 1080 x 1920 portrait reference.
/// </summary>
internal sealed class PausedOverlay
{
    private const string Title = "已停止";
    private const string Hint = "回来继续";

    private readonly UiFont font;

    public PausedOverlay(UiFont font) => this.font = font;

    /// <summary>Draws over whatever is on the screen; call after the interface, before EndDrawing.</summary>
    public void Draw()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float unit = MathF.Min(width / 1080f, height / 1920f);
        Raylib.DrawRectangle(0, 0, width, height, ToRl(UiPalette.Backdrop));

        var card = new Rectangle(width / 2f - 260f * unit, height / 2f - 190f * unit, 520f * unit, 380f * unit);
        float round = 2f * UiStyle.RadiusLarge / card.Height;
        var shadow = new Rectangle(card.X, card.Y + 10f * unit, card.Width, card.Height);
        Raylib.DrawRectangleRounded(shadow, round, 10, ToRl(UiPalette.Shadow));
        Raylib.DrawRectangleRounded(card, round, 10, ToRl(UiPalette.Card));

        // The pause bars.
        float barWidth = 34f * unit, barHeight = 110f * unit, gap = 30f * unit, top = card.Y + 48f * unit;
        var leaf = ToRl(UiPalette.Leaf);
        Raylib.DrawRectangleRounded(new Rectangle(width / 2f - gap / 2f - barWidth, top, barWidth, barHeight), 0.5f, 6, leaf);
        Raylib.DrawRectangleRounded(new Rectangle(width / 2f + gap / 2f, top, barWidth, barHeight), 0.5f, 6, leaf);

        Centred(Title, UiStyle.HeadingSize * unit, top + barHeight + 34f * unit, UiPalette.Ink);
        Centred(Hint, UiStyle.CaptionSize * unit, top + barHeight + 34f * unit + UiStyle.HeadingSize * unit * 1.35f, UiPalette.InkSoft);
        Rlgl.DrawRenderBatchActive();

        void Centred(string chinese, float size, float y, PColor color)
        {
            string text = StringTable.Show(chinese);
            var measured = font.Measure(text, size);
            font.Draw(text, new Vector2(MathF.Round(width / 2f - measured.X / 2f), MathF.Round(y)), size, ToRl(color));
        }
    }

    private static Raylib_cs.Color ToRl(PColor c) => new(Maths.ToByte(c.R), Maths.ToByte(c.G), Maths.ToByte(c.B), Maths.ToByte(c.A));
}
