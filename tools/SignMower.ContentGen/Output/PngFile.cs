/*
 * Encodes raw pixel bytes as PNG through StbImageWriteSharp; both public methods share Write and
 * differ only in channel count, so the buffer must hold width * height * 3 or 4 bytes.
 */
using StbImageWriteSharp;

namespace SignMower.ContentGen.Output;

/// <summary>Writes 8-bit PNG files.</summary>
public static class PngFile
{
    public static void WriteRgb(string path, byte[] pixels, int width, int height) =>
        Write(path, pixels, width, height, ColorComponents.RedGreenBlue);

    public static void WriteRgba(string path, byte[] pixels, int width, int height) =>
        Write(path, pixels, width, height, ColorComponents.RedGreenBlueAlpha);

    private static void Write(string path, byte[] pixels, int width, int height, ColorComponents components)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Replaces an existing file, so reruns overwrite.
        using var stream = File.Create(path);
        new ImageWriter().WritePng(pixels, width, height, components, stream);
    }
}
