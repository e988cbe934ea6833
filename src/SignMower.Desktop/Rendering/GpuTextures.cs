using Raylib_cs;
using Image = Raylib_cs.Image;
using PlatformTexture = SignMower.Platform.Rendering.Texture;
using RlTexture = Raylib_cs.Texture2D;

namespace SignMower.Desktop;

/// <summary>
/// GPU copies of the game's pictures: uploaded on first use, again when their pixels change, freed when the
/// picture is gone. After an upload the picture lets its own pixels go where it can make them again.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GpuPictureTable uploaded = new();

    /// <summary>raylib's 1 x 1 white texture, for surfaces without a picture.</summary>
    public static RlTexture White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public unsafe RlTexture Get(PlatformTexture? picture)
    {
        if (picture is null || picture.IsDestroyed) return White;
        if (uploaded.TryGet(picture, out var entry))
        {
            if (entry.Version == picture.Version) return entry.Texture;
            fixed (byte* pixels = picture.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            entry.Version = picture.Version;
            picture.ReleasePixels();
            return entry.Texture;
        }
        RlTexture texture;
        fixed (byte* pixels = picture.Pixels)
        {
            // Rows go up top first, as stored; meshes flip v to match.
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        uploaded.Add(picture, texture);
        // The GPU has them now; a picture that can make its pixels again keeps none until they are read.
        picture.ReleasePixels();
        return texture;
    }

    /// <summary>Frees the copies of pictures that are gone.</summary>
    public void Sweep() => uploaded.Sweep();

    public void Dispose() => uploaded.Clear();
}
