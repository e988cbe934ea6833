namespace SignMower.Desktop;

/// <summary>
/// A picture's smaller copies, made on the CPU: software GL makes them for a large texture far more slowly
/// (the font atlas's took some 100 ms of the start). Each level is half the one before, rounded down and at
/// least one texel, as GL sizes them; every texel is the mean of the two by two below it. The levels follow
/// the picture in one array, as raylib uploads them.
/// </summary>
internal static class MipmapChain
{
    /// <summary>Levels a full chain has, the picture included, down to one texel.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <param name="picture">The first level: <paramref name="width"/> × <paramref name="height"/> texels of <paramref name="channels"/> bytes.</param>
    /// <returns>The picture and every smaller level after it.</returns>
    public static byte[] Make(ReadOnlySpan<byte> picture, int width, int height, int channels)
    {
        int levels = Levels(width, height);
        long total = 0;
        for (int k = 0, w = width, h = height; k < levels; k++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * channels;
        var chain = new byte[total];
        picture[..(width * height * channels)].CopyTo(chain);
        int from = 0, to = width * height * channels;
        for (int k = 1, w = width, h = height; k < levels; k++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                // A side of one texel has no second row or column to take.
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    for (int c = 0; c < channels; c++)
                    {
                        int sum = chain[from + (y0 * w + x0) * channels + c] + chain[from + (y0 * w + x1) * channels + c]
                            + chain[from + (y1 * w + x0) * channels + c] + chain[from + (y1 * w + x1) * channels + c];
                        chain[to + (y * nw + x) * channels + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            from = to;
            to += nw * nh * channels;
            (w, h) = (nw, nh);
        }
        return chain;
    }
}
