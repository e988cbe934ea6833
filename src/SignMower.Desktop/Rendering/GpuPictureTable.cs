using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Raylib_cs;
using PlatformTexture = SignMower.Platform.Rendering.Texture;
using RlTexture = Raylib_cs.Texture2D;

namespace SignMower.Desktop;

/// <summary>
/// GPU copies of the game's pictures, keyed weakly: a picture that nothing else holds any more (a past
/// level's sign, say) is collected like any object, and <see cref="Sweep"/> frees its copy; so is a
/// destroyed one's. A long session would otherwise keep every picture it ever showed, twice.
/// </summary>
internal sealed class GpuPictureTable
{
    private readonly ConditionalWeakTable<PlatformTexture, Entry> byPicture = new();
    private readonly List<(WeakReference<PlatformTexture> Picture, Entry Copy)> all = new();

    /// <summary>A picture's GPU copy and the version of its pixels it holds.</summary>
    internal sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
    }

    public bool TryGet(PlatformTexture picture, [MaybeNullWhen(false)] out Entry copy) => byPicture.TryGetValue(picture, out copy);

    public void Add(PlatformTexture picture, RlTexture texture)
    {
        var copy = new Entry { Texture = texture, Version = picture.Version };
        byPicture.AddOrUpdate(picture, copy);
        all.Add((new WeakReference<PlatformTexture>(picture), copy));
    }

    /// <summary>Frees the copies of pictures that are destroyed or gone.</summary>
    public void Sweep()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var (picture, copy) = all[i];
            bool alive = picture.TryGetTarget(out var held);
            if (alive && !held!.IsDestroyed) continue;
            Raylib.UnloadTexture(copy.Texture);
            if (alive) byPicture.Remove(held!);
            all.RemoveAt(i);
        }
    }

    public void Clear()
    {
        foreach (var (_, copy) in all) Raylib.UnloadTexture(copy.Texture);
        all.Clear();
        byPicture.Clear();
    }
}
