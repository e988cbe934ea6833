namespace SignMower.Platform.UI;

/// <summary>A picture (or a plain coloured panel when it has no sprite), optionally partly filled.</summary>
public class Image : Graphic
{
    private float fill = 1f;

    public Sprite? Sprite;
    public ImageMode Mode = ImageMode.Plain;
    public FillShape FillShape = FillShape.Horizontal;

    /// <summary>Which edge (or, radially, which side) the fill starts from; see <see cref="SignMower.Platform.UI.FillShape"/>.</summary>
    public int FillOrigin;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise = true;

    /// <summary>Rounded corners, in canvas units (0 = square).</summary>
    public float CornerRadius;

    /// <summary>A soft drop shadow under the image.</summary>
    public bool Shadow;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool KeepAspect;

    /// <summary>How much of a Filled image is drawn, clamped to 0..1.</summary>
    public float Fill
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
