/*
 * Checks how the asset store finds, decodes, caches and releases files of different kinds. The
 * constructor fills a temporary folder with texts, a level and three small pictures, then creates
 * a headless host on a store over it; the static Assets calls are served by that host's engine.
 * Tests ask for a path without extension plus a type, and the type decides which file fits.
 * Pictures get the closest look: row order, change tracking, sharing between texture and sprite,
 * and release from memory.
 */
namespace SignMower.Platform.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color White = new(1, 1, 1);

    private readonly AssetFolder folder = new();
    private readonly HeadlessHost host;

    public AssetStoreTests()
    {
        folder.Text("Texts/hello.txt", "你好, lawn");
        folder.Text("Levels/level7.json", """{ "number": 7, "title": "Seven", "speeds": [1.5, 2] }""");
        // Stored top row first: red green over blue white.
        PngWriter.Write(folder.File("Signs/sign.png"), 2, 2, (x, row) => row == 0 ? (x == 0 ? Red : Green) : (x == 0 ? Blue : White));
        PngWriter.Write(folder.File("Signs/other.png"), 1, 1, (_, _) => Green);
        // Lies one folder deeper, to show that LoadFolder searches subfolders.
        PngWriter.Write(folder.File("Signs/sub/deep.png"), 3, 1, (_, _) => Blue);
        folder.Text("Signs/notes.txt", "not a picture");
        // Created after the files are written, so the store has a complete folder from the start.
        host = HeadlessHost.Create(new AssetStore(folder.Root));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ATextFileLoadsByItsPathWithoutExtension()
    {
        var text = SignMower.Platform.AssetFiles.Assets.Load<TextDocument>("Texts/hello");
        Assert.NotNull(text);
        Assert.Equal("你好, lawn", text.Content);
        Assert.Equal("hello", text.Name);
    }

    [Fact]
    public void AJsonFileLoadsAsARecordAndAsText()
    {
        var level = SignMower.Platform.AssetFiles.Assets.Load<LevelRecord>("Levels/level7");
        Assert.NotNull(level);
        Assert.Equal(7, level.number);
        Assert.Equal("Seven", level.title);
        Assert.Equal([1.5f, 2f], level.speeds);
        Assert.Equal("level7", level.Name);
        // The same path serves two types: the record is parsed from the JSON, while the text
        // document keeps it as written.
        Assert.Contains("\"number\": 7", SignMower.Platform.AssetFiles.Assets.Load<TextDocument>("Levels/level7")!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void APictureNothingHoldsAnyMoreIsLetGoAndLoadsAfreshWhileAHeldOneStaysTheSame()
    {
        var store = new AssetStore(folder.Root);
        var held = store.Load<Texture>("Signs/sign");
        // Only a weak reference comes back, so after the collection nothing in this method keeps
        // the second picture alive.
        var dropped = Dropped(store);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Using held after the collection also keeps it reachable throughout, so the store must
        // return the very same object.
        Assert.Same(held, store.Load<Texture>("Signs/sign"));
        // An empty reference proves that the store's cache does not itself keep a picture alive.
        Assert.False(dropped.TryGetTarget(out _));
        Assert.NotNull(store.Load<Texture>("Signs/other"));

        // Loaded and dropped in a frame of its own, so no local keeps it alive.
        static WeakReference<Texture> Dropped(AssetStore store) => new(store.Load<Texture>("Signs/other")!);
    }

    /// <summary>
    /// Row 0 is the lower stored row, blue then white. Coordinates outside are clamped to the edge:
    /// (-4, 0) reads (0, 0), blue, and (9, 9) reads (1, 1), green.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "blue")]
    [InlineData(1, 0, "white")]
    [InlineData(0, 1, "red")]
    [InlineData(1, 1, "green")]
    [InlineData(-4, 0, "blue")]
    [InlineData(9, 9, "green")]
    public void PixelRowsCountFromTheBottomOfTheStoredPicture(int x, int y, string colour)
    {
        var texture = SignMower.Platform.AssetFiles.Assets.Load<Texture>("Signs/sign");
        Assert.NotNull(texture);
        Assert.Equal(2, texture.Width);
        Assert.Equal(2, texture.Height);
        var expected = colour switch { "blue" => Blue, "white" => White, "red" => Red, _ => Green };
        Assert.Equal(expected, texture.GetPixel(x, y));
    }

    [Fact]
    public void SetPixelWritesWhereGetPixelReadsAndApplyMarksAChange()
    {
        var texture = SignMower.Platform.AssetFiles.Assets.Load<Texture>("Signs/sign")!;
        int version = texture.Version;
        // This pixel was white, so its green byte must fall from 255 to 0 while red stays at 255.
        // That makes the check of the green byte the one that proves the write.
        texture.SetPixel(1, 0, Red);
        texture.MarkChanged();
        Assert.Equal(Red, texture.GetPixel(1, 0));
        // Bottom row, right column: the last pixel of the stored (top-first) bytes.
        Assert.Equal(255, texture.Rgba[^4]);
        Assert.Equal(0, texture.Rgba[^3]);
        Assert.True(texture.Version > version);
    }

    [Fact]
    public void APictureLetGoAfterItsUploadDecodesAgainEvenWhenItsFileIsGone()
    {
        var texture = SignMower.Platform.AssetFiles.Assets.Load<Texture>("Signs/sign")!;
        // Copied before the release, both to have something to compare and to make sure the
        // picture has been decoded.
        var decoded = texture.Pixels.ToArray();
        Assert.True(texture.ReleasePixels());
        // With the file gone, the next decode cannot be reading from disk.
        File.Delete(folder.File("Signs/sign.png"));

        // Reading a pixel is enough to trigger the new decode; no explicit reload is needed.
        Assert.Equal(Green, texture.GetPixel(1, 1));
        Assert.Equal(decoded, texture.Pixels.ToArray());
    }

    [Fact]
    public void APictureLoadsOnceAsTextureAndSprite()
    {
        var texture = SignMower.Platform.AssetFiles.Assets.Load<Texture>("Signs/sign");
        var sprite = SignMower.Platform.AssetFiles.Assets.Load<Sprite>("Signs/sign");
        Assert.NotNull(sprite);
        // The sprite wraps the cached texture instead of decoding a second one, and repeated loads
        // return the same two objects.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal("sign", sprite.Name);
        Assert.Same(texture, SignMower.Platform.AssetFiles.Assets.Load<Texture>("Signs/sign"));
        Assert.Same(sprite, SignMower.Platform.AssetFiles.Assets.Load<Sprite>("Signs/sign"));
    }

    [Fact]
    public void LoadFolderFindsEveryAssetOfTheKindUnderAFolderInPathOrder()
    {
        var textures = SignMower.Platform.AssetFiles.Assets.LoadFolder<Texture>("Signs");
        // The order follows the path, not the bare name: deep comes last because it lies in sub.
        Assert.Equal(["other", "sign", "deep"], textures.Select(t => t.Name));
        Assert.Equal(["notes"], SignMower.Platform.AssetFiles.Assets.LoadFolder<TextDocument>("Signs").Select(t => t.Name));
        // Without a type, the three pictures and the text file are counted, one asset for each
        // file.
        Assert.Equal(4, SignMower.Platform.AssetFiles.Assets.LoadFolder("Signs").Length);
        Assert.Empty(SignMower.Platform.AssetFiles.Assets.LoadFolder<Texture>("Nowhere"));
    }

    [Fact]
    public void RegisteredTemplatesLoadByPathAndTakePartInLoadFolder()
    {
        var panel = SceneObject.CreateTemplate("LoginPanel");
        // Has no name of its own, so registering it under UI/Sub/Toast names it after the last
        // part of the path.
        var other = SceneObject.CreateTemplate("");
        host.Engine.Assets.Register("UI/LoginPanel", panel);
        host.Engine.Assets.Register("UI/Sub/Toast", other);

        Assert.Same(panel, SignMower.Platform.AssetFiles.Assets.Load<SceneObject>("UI/LoginPanel"));
        Assert.Equal("Toast", other.Name);
        Assert.Equal([panel, other], SignMower.Platform.AssetFiles.Assets.LoadFolder<SceneObject>("UI"));
        // A registered path asked for as another type gives null, not a cast error.
        Assert.Null(SignMower.Platform.AssetFiles.Assets.Load<TextDocument>("UI/LoginPanel"));
        Assert.True(host.Engine.Assets.IsRegistered("UI/LoginPanel"));
    }

    /// <summary>
    /// Mixes paths that do not exist, files of the wrong kind for the type, such as a picture asked
    /// for as text, and an empty path.
    /// </summary>
    [Theory]
    [InlineData(typeof(TextDocument), "Texts/nope")]
    [InlineData(typeof(TextDocument), "Signs/sign")]
    [InlineData(typeof(Texture), "Signs/nope")]
    [InlineData(typeof(Texture), "Texts/hello")]
    [InlineData(typeof(Sprite), "Signs/nope")]
    [InlineData(typeof(LevelRecord), "Levels/nope")]
    [InlineData(typeof(LevelRecord), "Texts/hello")]
    [InlineData(typeof(Sound), "Sounds/nope")]
    [InlineData(typeof(SceneObject), "UI/nope")]
    [InlineData(typeof(TextDocument), "")]
    public void MissingAssetsLoadAsNull(Type type, string path)
    {
        Assert.Null(host.Engine.Assets.Load(path, type));
        // A store without a root folder answers in the same way instead of throwing.
        Assert.Null(new AssetStore(null).Load(path, type));
    }
}
