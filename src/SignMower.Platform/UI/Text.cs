namespace SignMower.Platform.UI;

/// <summary>A text label, wrapped inside its rectangle (Latin at spaces, Chinese between any two characters).</summary>
public class Text : Graphic
{
    public string Content = "";

    /// <summary>Turns a label's content into what is drawn (the game's chosen language); unset, the content is drawn as it is.</summary>
    public static Func<string, string>? Wording { get; set; }

    /// <summary>What the label draws: its content in the words <see cref="Wording"/> gives.</summary>
    public string Shown => Wording is { } wording ? wording(Content) : Content;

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
