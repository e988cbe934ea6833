namespace SignMower.Platform.UI;

/// <summary>A text label, wrapped inside its rectangle (Latin at spaces, Chinese between any two characters).</summary>
public class Text : Graphic
{
    public string Content = "";

    /// <summary>Glyph height in canvas units.</summary>
    public int FontSize = 40;

    public TextAlign Alignment = TextAlign.TopLeft;
    public bool Bold;

    /// <summary>Wraps at the rectangle's width; when false, each line runs on past it.</summary>
    public bool Wrap = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing = 1.15f;

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the wrapped text fits the rectangle.</summary>
    public bool ShrinkToFit;

    public int MinFontSize = 16;

    /// <summary>An outline around each glyph, for text on busy backgrounds.</summary>
    public bool Outline;

    public Color OutlineColor = Color.Black;

    /// <summary>A soft shadow below the text.</summary>
    public bool Shadow;
}
