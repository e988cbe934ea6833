using System.Text.Json;
using StbImageSharp;

namespace SignMower.Platform;

/// <summary>
/// Assets by path without extension ("Levels/level7", "UI/LoginPanel"): templates registered by code,
/// and files under an assets folder (.txt and .json text, .json data records, .png pictures, .wav sounds).
/// Loaded assets are cached, so one path gives one object for as long as anything holds it: pictures and
/// records are held weakly, since a long session meets every level's sign and record once and would
/// otherwise keep them all; sounds, which the host keeps its own copies of, are held for good.
/// </summary>
public sealed class AssetStore
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };
    private readonly string? root;
    private readonly Dictionary<string, EngineObject> registered = new();
    private readonly Dictionary<(string, Type), EngineObject?> cache = new();
    private readonly Dictionary<(string, Type), WeakReference<EngineObject>> weak = new();

    /// <param name="root">The assets folder, or null for an store of registered assets only.</param>
    public AssetStore(string? root) => this.root = root;

    public string? Root => root;

    /// <summary>Makes an asset (a template, most often) loadable under a path.</summary>
    public void Register(string path, EngineObject asset)
    {
        if (asset.Name.Length == 0) asset.Name = LastSegment(path);
        registered[Normalize(path)] = asset;
    }

    public bool IsRegistered(string path) => registered.ContainsKey(Normalize(path));

    public T? Load<T>(string path) where T : EngineObject => (T?)Load(path, typeof(T));

    public EngineObject? Load(string path, Type type)
    {
        path = Normalize(path);
        if (registered.TryGetValue(path, out var reg)) return type.IsInstanceOfType(reg) ? reg : null;
        if (cache.TryGetValue((path, type), out var cached)) return cached;
        if (weak.TryGetValue((path, type), out var held) && held.TryGetTarget(out var alive)) return alive;
        var loaded = LoadFile(path, type);
        if (loaded is null || loaded is Sound) cache[(path, type)] = loaded;
        else weak[(path, type)] = new WeakReference<EngineObject>(loaded);
        return loaded;
    }

    /// <summary>Every asset of type T directly or deeper under a folder, ordered by path.</summary>
    public T[] LoadFolder<T>(string folder) where T : EngineObject
    {
        folder = Normalize(folder);
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        string prefix = folder.Length == 0 ? "" : folder + "/";
        foreach (var key in registered.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) paths.Add(key);
        if (root is not null)
        {
            var dir = Path.Combine(root, folder);
            if (Directory.Exists(dir))
                foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                {
                    var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
                    paths.Add(rel[..^Path.GetExtension(rel).Length]);
                }
        }
        var result = new List<T>();
        foreach (var p in paths)
            if (Load(p, typeof(T)) is T t) result.Add(t);
        return result.ToArray();
    }

    private EngineObject? LoadFile(string path, Type type)
    {
        if (root is null) return null;
        string name = LastSegment(path);
        string basePath = Path.Combine(root, path);
        if (type == typeof(Texture) || type == typeof(Sprite))
        {
            var file = basePath + ".png";
            if (!File.Exists(file)) return null;
            if (type == typeof(Texture)) return ReadPng(file, name);
            return new Sprite((Texture)Load(path, typeof(Texture))!, name);
        }
        if (type == typeof(TextDocument))
        {
            foreach (var ext in new[] { ".txt", ".json" })
                if (File.Exists(basePath + ext)) return new TextDocument(name, File.ReadAllText(basePath + ext));
            return null;
        }
        if (type == typeof(Sound))
        {
            foreach (var ext in new[] { ".wav", ".ogg" })
                if (File.Exists(basePath + ext)) return new Sound(name, basePath + ext, WavLength(basePath + ext));
            return null;
        }
        if (typeof(DataAsset).IsAssignableFrom(type))
        {
            var file = basePath + ".json";
            if (!File.Exists(file)) return null;
            var record = (DataAsset?)JsonSerializer.Deserialize(File.ReadAllText(file), type, json)
                ?? throw new InvalidDataException($"{file} holds no record");
            record.Name = name;
            return record;
        }
        if (type == typeof(EngineObject))
        {
            // A folder load of "anything": the first kind of file found at the path.
            return Load(path, typeof(Texture)) ?? Load(path, typeof(TextDocument)) ?? Load(path, typeof(Sound));
        }
        return null;
    }

    private static Texture ReadPng(string file, string name)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        return new Texture(image.Width, image.Height, image.Data) { Name = name, SourcePath = file };
    }

    private static float WavLength(string file)
    {
        // Plain PCM WAV: byte rate at offset 28, the data chunk found by walking the chunks.
        if (!file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return 0f;
        try
        {
            using var r = new BinaryReader(File.OpenRead(file));
            if (new string(r.ReadChars(4)) != "RIFF") return 0f;
            r.ReadInt32();
            if (new string(r.ReadChars(4)) != "WAVE") return 0f;
            int byteRate = 0;
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                string id = new(r.ReadChars(4));
                int size = r.ReadInt32();
                if (id == "fmt ") { var fmt = r.ReadBytes(size); byteRate = BitConverter.ToInt32(fmt, 8); }
                else if (id == "data") return byteRate > 0 ? size / (float)byteRate : 0f;
                else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        catch (IOException) { }
        return 0f;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static string LastSegment(string path)
    {
        var p = Normalize(path);
        int slash = p.LastIndexOf('/');
        return slash < 0 ? p : p[(slash + 1)..];
    }
}
