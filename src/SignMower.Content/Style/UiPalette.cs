
namespace SignMower.Content;

/// <summary>
/// The game's colours: fresh lawn greens, a warm sun yellow for what matters most (coins, the main
/// button), white cards and dark green ink. Every panel picks from here so the screens belong together.
/// </summary>
public static class UiPalette
{
    /// <summary>The main green of buttons and headers.</summary>
    public static readonly Color Leaf = Hex(0x5DBB46);

    /// <summary>The darker green under buttons and for pressed edges.</summary>
    public static readonly Color LeafDark = Hex(0x3C8A32);

    /// <summary>A light meadow green for backgrounds and bars.</summary>
    public static readonly Color Meadow = Hex(0xA9DE74);

    /// <summary>A pale mint for panel bodies and empty bars.</summary>
    public static readonly Color Mint = Hex(0xE9F7DC);

    /// <summary>The warm yellow accent: the main call to action, coins, stars.</summary>
    public static readonly Color Sun = Hex(0xFFC93C);

    public static readonly Color SunDark = Hex(0xE39F1B);

    /// <summary>White cards and dialogs.</summary>
    public static readonly Color Card = Hex(0xFFFFFF);

    /// <summary>An off-white for cards on cards.</summary>
    public static readonly Color CardSoft = Hex(0xF6FAF0);

    /// <summary>Dark green text.</summary>
    public static readonly Color Ink = Hex(0x1E4A2B);

    /// <summary>Secondary text and captions.</summary>
    public static readonly Color InkSoft = Hex(0x5C7F62);

    /// <summary>Close buttons, lost lives, warnings.</summary>
    public static readonly Color Berry = Hex(0xEF5B57);

    /// <summary>Advert offers and information.</summary>
    public static readonly Color Sky = Hex(0x52B8E8);

    /// <summary>Locked things.</summary>
    public static readonly Color Locked = Hex(0xB5C2B2);

    /// <summary>Text on dark or coloured backgrounds.</summary>
    public static readonly Color OnDark = Hex(0xFFFFFF);

    /// <summary>The dimmed backdrop behind a dialog.</summary>
    public static readonly Color Backdrop = new(0.06f, 0.16f, 0.09f, 0.55f);

    /// <summary>Drop shadows.</summary>
    public static readonly Color Shadow = new(0.07f, 0.2f, 0.1f, 0.28f);

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
