using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using StbImageSharp;

namespace SignMower.Platform.AssetFiles;

/// <summary>
/// Assets by path without extension ("Levels/level7", "UI/LoginPanel"): templates registered by code,
/// and files under an assets folder (.txt and .json text, .json data records, .png pictures, .wav sounds).
/// Loaded assets are cached, so one path gives one object for as long as anything holds it: pictures and
/// records are held weakly, since a long session meets every level's sign and record once and would
/// otherwise keep them all; sounds, which the host keeps its own copies of, are held for good. A damaged
/// file loads as nothing, with one line naming it; <see cref="SoundOrSilence"/> stands in for a sound
/// that a scene cannot do without.
/// </summary>
public sealed class AssetStore
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };
    private readonly string? root;
    private readonly Dictionary<string, EngineObject> registered = new();
    private readonly Dictionary<(string, Type), EngineObject?> cache = new();
    // Paths whose missing or damaged file has been told, so each is told once.
    private readonly HashSet<string> told = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), WeakReference<EngineObject>> weak = new();
    // Files (below the folder, with their extension) that the manifest check found missing, unreadable or changed.
    private readonly HashSet<string> notAsShipped = new(StringComparer.Ordinal);
    private bool manifestChecked;

    /// <param name="root">The assets folder, or null for an store of registered assets only.</param>
    public AssetStore(string? root) => this.root = root;

    public string? Root => root;

    /// <summary>
    /// Readers made ahead for the data records' types (a source-generated JSON context): the game's first record,
    /// read in its first frame, took some 30 ms by reflection and takes half that so. A type they do not know is
    /// read by reflection still.
    /// </summary>
    public IJsonTypeInfoResolver? RecordReaders { get; init; }

    private JsonSerializerOptions? recordOptions;

    private JsonSerializerOptions RecordOptions => recordOptions ??= RecordReaders is null
        ? JsonOptions
        : new JsonSerializerOptions(JsonOptions) { TypeInfoResolver = JsonTypeInfoResolver.Combine(RecordReaders, new DefaultJsonTypeInfoResolver()) };

    /// <summary>Where the lines about missing and damaged files go; the current engine's error log when unset.</summary>
    public Action<string>? Report { get; set; }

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

    /// <summary>The sound at <paramref name="path"/>; when it is missing or damaged, a silent clip and one line naming the file.</summary>
    public Sound SoundOrSilence(string path)
    {
        if (Load<Sound>(path) is { } sound) return sound;
        ReportMissing(path, ".wav", "silence plays instead");
        return new Sound(LastSegment(path), null);
    }

    /// <summary>
    /// Checks the assets folder against its manifest and tells every file that is missing or not as shipped,
    /// once (a later load of such a file says nothing more). Returns how many lines it told. A second call
    /// tells nothing: a host may check before its window loads anything, and the boot then finds it done.
    /// A sound that is not as shipped is not loaded at all, as the native player would read its file.
    /// </summary>
    public int CheckAgainstManifest()
    {
        if (root is null || manifestChecked) return 0;
        manifestChecked = true;
        if (!Directory.Exists(root))
        {
            Tell($"the assets folder {root} is missing; the game goes on without its sounds, pictures and levels");
            return 1;
        }
        string manifest = Path.Combine(root, AssetManifest.FileName);
        if (!File.Exists(manifest))
        {
            Tell($"the asset manifest {manifest} is missing; the assets are not checked");
            return 1;
        }
        int problems = 0;
        void Problem(string line)
        {
            Tell(line);
            problems++;
        }
        var entries = AssetManifest.Parse(File.ReadAllText(manifest), bad => Problem($"the asset manifest {manifest} has a line that is no entry: {bad}"));
        foreach (var (relative, sha256) in entries)
        {
            string file = Path.Combine(root, relative);
            string path = relative[..^Path.GetExtension(relative).Length];
            if (!File.Exists(file))
            {
                told.Add(path);
                notAsShipped.Add(relative);
                Problem($"asset file {file} is missing");
                continue;
            }
            string hash;
            try
            {
                hash = AssetManifest.Hash(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                told.Add(path);
                notAsShipped.Add(relative);
                Problem($"asset file {file} cannot be read: {OneLine(e.Message)}");
                continue;
            }
            if (hash == sha256) continue;
            told.Add(path);
            notAsShipped.Add(relative);
            Problem($"asset file {file} is damaged: it is not the file that shipped");
        }
        return problems;
    }

    /// <summary>
    /// Whether a file of the folder (its path below it, with the extension: "Fonts/GameFont.ttf") may be handed to
    /// a native loader: false once the manifest check found it missing, unreadable or not as shipped (and said so).
    /// </summary>
    public bool IsAsShipped(string file) => !notAsShipped.Contains(Normalize(file));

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
            if (type == typeof(Texture)) return Read(path, file, () => ReadPng(file, name));
            return Load(path, typeof(Texture)) is Texture texture ? new Sprite(texture, name) : null;
        }
        if (type == typeof(TextDocument))
        {
            foreach (var ext in new[] { ".txt", ".json" })
                if (File.Exists(basePath + ext)) return Read(path, basePath + ext, () => new TextDocument(name, File.ReadAllText(basePath + ext)));
            return null;
        }
        if (type == typeof(Sound))
        {
            foreach (var ext in new[] { ".wav", ".ogg" })
                if (File.Exists(basePath + ext))
                    return IsAsShipped(path + ext) ? Read(path, basePath + ext, () => ReadSound(basePath + ext, name)) : null;
            return null;
        }
        if (typeof(DataAsset).IsAssignableFrom(type))
        {
            var file = basePath + ".json";
            if (!File.Exists(file)) return null;
            return Read(path, file, () =>
            {
                var record = (DataAsset?)JsonSerializer.Deserialize(File.ReadAllText(file), type, RecordOptions)
                    ?? throw new InvalidDataException("it holds no record");
                record.Name = name;
                return record;
            });
        }
        if (type == typeof(EngineObject))
        {
            // A folder load of "anything": the first kind of file found at the path.
            return Load(path, typeof(Texture)) ?? Load(path, typeof(TextDocument)) ?? Load(path, typeof(Sound));
        }
        return null;
    }

    /// <summary>Reads one file; a damaged one is nothing, told once by name.</summary>
    private EngineObject? Read(string path, string file, Func<EngineObject> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException
            or NotSupportedException or InvalidOperationException or ArgumentException or OverflowException)
        {
            if (told.Add(path)) Tell($"asset file {file} is damaged and not loaded: {OneLine(e.Message)}");
            return null;
        }
    }

    /// <summary>
    /// Decodes a picture, keeping its file's bytes (a twentieth of its pixels, or less) so the pixels can be
    /// decoded again once a renderer has its copy and they were let go, whatever becomes of the file.
    /// </summary>
    private static Texture ReadPng(string file, string name)
    {
        var encoded = File.ReadAllBytes(file);
        var (width, height, rgba) = DecodePng(encoded);
        return new Texture(width, height, () => DecodePng(encoded).Rgba, rgba) { Name = name, SourcePath = file };
    }

    /// <summary>The shipped pictures are plain PNGs, read straight through zlib; anything else goes to the general decoder.</summary>
    private static (int Width, int Height, byte[] Rgba) DecodePng(byte[] encoded)
    {
        if (PlainPng.TryRead(encoded, out int width, out int height) is { } rgba) return (width, height, rgba);
        var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        if (image is null || image.Width <= 0 || image.Height <= 0) throw new InvalidDataException("not a picture");
        return (image.Width, image.Height, image.Data);
    }

    private static Sound ReadSound(string file, string name)
    {
        if (!file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            using var ogg = File.OpenRead(file);
            var magic = new byte[4];
            if (ogg.Read(magic) != 4 || !magic.AsSpan().SequenceEqual("OggS"u8)) throw new InvalidDataException("not an Ogg stream");
            return new Sound(name, file);
        }
        return new Sound(name, file, WavLength(file));
    }

    /// <summary>Plain PCM WAV: the byte rate of the fmt chunk and the size of the data chunk, found by walking the chunks.</summary>
    private static float WavLength(string file)
    {
        using var r = new BinaryReader(File.OpenRead(file));
        if (r.BaseStream.Length < 12 || new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a WAV file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAV file");
        int byteRate = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = new(r.ReadChars(4));
            int size = r.ReadInt32();
            if (size < 0 || size > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException($"its {id.Trim()} chunk runs past the end");
            if (id == "fmt ")
            {
                var fmt = r.ReadBytes(size);
                if (fmt.Length < 12) throw new InvalidDataException("its fmt chunk is too short");
                byteRate = BitConverter.ToInt32(fmt, 8);
            }
            else if (id == "data")
            {
                if (byteRate <= 0) throw new InvalidDataException("it has no sound format before its samples");
                return size / (float)byteRate;
            }
            else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException("it has no samples");
    }

    // A damaged file was named when it was read; a missing one is named here, once.
    private void ReportMissing(string path, string extension, string instead)
    {
        path = Normalize(path);
        if (!told.Add(path)) return;
        Tell($"asset file {(root is null ? path : Path.Combine(root, path))}{extension} is missing; {instead}");
    }

    private void Tell(string line)
    {
        if (Report is { } report) report(line);
        else Engine.Current?.Log.Error(line);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static string LastSegment(string path)
    {
        var p = Normalize(path);
        int slash = p.LastIndexOf('/');
        return slash < 0 ? p : p[(slash + 1)..];
    }
}
