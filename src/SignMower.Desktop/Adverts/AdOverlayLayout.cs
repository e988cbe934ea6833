using System.Numerics;
using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>The overlay's places, laid out on the 1080 x 1920 portrait reference and scaled into the window.</summary>
internal readonly struct AdOverlayLayout
{
    private readonly float scale;
    private readonly Vector2 origin;

    public AdOverlayLayout(int width, int height)
    {
        scale = MathF.Min(width / 1080f, height / 1920f);
        origin = new Vector2((width - 1080f * scale) / 2f, (height - 1920f * scale) / 2f);
    }

    public float Scale => scale;

    /// <summary>A rectangle given in reference pixels, top-left origin, in window pixels.</summary>
    public Rectangle Rect(float x, float y, float w, float h) =>
        new(origin.X + x * scale, origin.Y + y * scale, w * scale, h * scale);

    public Vector2 Point(float x, float y) => origin + new Vector2(x, y) * scale;

    // Modal adverts.
    public Rectangle Card => Rect(90, 330, 900, 1160);
    public Rectangle TopRightButton => Rect(780, 90, 240, 110);
    public Rectangle Countdown => Rect(60, 90, 680, 110);

    // Banners and feed items keep to the edges of the game.
    public Rectangle BottomBanner => Rect(0, 1740, 1080, 180);
    public Rectangle TopBanner => Rect(0, 0, 1080, 180);
    public Rectangle FeedCard => Rect(90, 1300, 900, 400);

    /// <summary>The dislike button at the right end of a banner or feed item.</summary>
    public Rectangle DislikeIn(Rectangle area) =>
        new(area.X + area.Width - 200 * scale, area.Y + 20 * scale, 180 * scale, 70 * scale);
}
