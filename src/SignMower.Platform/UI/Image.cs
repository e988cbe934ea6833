namespace SignMower.Platform;

/// <summary>A picture (or a plain coloured panel when it has no sprite), optionally partly filled.</summary>
public class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Which edge (or, radially, which side) the fill starts from; see <see cref="FillMethod"/>.</summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool fillClockwise = true;

    /// <summary>Rounded corners, in canvas units (0 = square).</summary>
    public float cornerRadius;

    /// <summary>A soft drop shadow under the image.</summary>
    public bool shadow;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>How much of a Filled image is drawn, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
