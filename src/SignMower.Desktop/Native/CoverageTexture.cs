using Raylib_cs;

namespace SignMower.Desktop.Native;

/// <summary>
/// Makes a one-channel texture sample as white with its channel for alpha, which is how text wants its
/// glyph coverage: a font atlas then takes one byte a texel instead of raylib's two, whose first is always
/// white. It needs the GL library's own texture-parameter call, which raylib does not pass on; where that
/// cannot be found, <see cref="IsAvailable"/> is false and the font keeps raylib's two channels.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameter = (delegate* unmanaged<int, int, int, void>)GlLibrary.Function("glTexParameteri");

    public static bool IsAvailable => TexParameter != null;

    /// <summary>Sets the swizzle (1, 1, 1, red) on a texture made from a grayscale image; false where it cannot.</summary>
    public static bool Apply(uint textureId)
    {
        if (TexParameter == null) return false;
        Rlgl.EnableTexture(textureId);
        TexParameter(Texture2D, SwizzleR, One);
        TexParameter(Texture2D, SwizzleR + 1, One);
        TexParameter(Texture2D, SwizzleR + 2, One);
        TexParameter(Texture2D, SwizzleR + 3, Red);
        Rlgl.DisableTexture();
        return true;
    }
}
