using System.Numerics;
using System.Runtime.InteropServices;

namespace SignMower.Desktop;

/// <summary>
/// One vertex of a static batch as the GPU reads it, 28 bytes: position and texture coordinates as floats,
/// the normal as three signed bytes (plenty for lighting low-poly faces), the colour as four bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct PackedVertex
{
    public Vector3 Position;
    public Vector2 TexCoord;
    public sbyte NormalX, NormalY, NormalZ, Unused;
    public byte R, G, B, A;

    /// <summary>Packs the chunk's <paramref name="vertices"/>, in that order, into the front of <paramref name="into"/>.</summary>
    public static void Pack(BatchChunk chunk, ReadOnlySpan<ushort> vertices, PackedVertex[] into)
    {
        var pos = chunk.Positions;
        var tex = chunk.TexCoords;
        var nor = chunk.Normals;
        var col = chunk.Colors;
        for (int i = 0; i < vertices.Length; i++)
        {
            int v = vertices[i];
            ref var o = ref into[i];
            o.Position = new Vector3(pos[v * 3], pos[v * 3 + 1], pos[v * 3 + 2]);
            o.TexCoord = new Vector2(tex[v * 2], tex[v * 2 + 1]);
            o.NormalX = Snorm(nor[v * 3]);
            o.NormalY = Snorm(nor[v * 3 + 1]);
            o.NormalZ = Snorm(nor[v * 3 + 2]);
            o.Unused = 0;
            o.R = col[v * 4];
            o.G = col[v * 4 + 1];
            o.B = col[v * 4 + 2];
            o.A = col[v * 4 + 3];
        }
    }

    /// <summary>A component in −1..1 as a signed normalised byte (GL reads it back as the byte over 127).</summary>
    public static sbyte Snorm(float x) => (sbyte)MathF.Round(Math.Clamp(x, -1f, 1f) * 127f);
}
