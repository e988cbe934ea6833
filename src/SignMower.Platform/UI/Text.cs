namespace SignMower.Platform;

/// <summary>A text label, wrapped inside its rectangle (Latin at spaces, Chinese between any two characters).</summary>
public class Text : Graphic
{
    public string text = "";

    /// <summary>Glyph height in canvas units.</summary>
    public int fontSize = 40;

    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool bold;

    /// <summary>Wraps at the rectangle's width; when false, each line runs on past it.</summary>
    public bool wrap = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1.15f;

    /// <summary>Shrinks the font (down to <see cref="minFontSize"/>) until the wrapped text fits the rectangle.</summary>
    public bool bestFit;

    public int minFontSize = 16;

    /// <summary>An outline around each glyph, for text on busy backgrounds.</summary>
    public bool outline;

    public Color outlineColor = UiPalette.Ink;

    /// <summary>A soft shadow below the text.</summary>
    public bool shadow;
}
