/*
 * Checks how the asset store turns files and registered templates into typed assets, including
 * caching, pixel access and missing assets. The constructor fills a temporary folder and creates a
 * host over it; that host's store is the one Platform.Assets reaches, so templates registered on
 * the engine can be loaded through either. Paths are relative to the root and carry no extension,
 * and the requested type decides which file matches.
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
        PngWriter.Write(folder.File("Signs/sub/deep.png"), 3, 1, (_, _) => Blue);
        folder.Text("Signs/notes.txt", "not a picture");
        // Created after the files are in place, so the store finds the complete folder.
        host = HeadlessHost.Create(new AssetStore(folder.Root));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_text_file_loads_by_its_path_without_extension()
    {
        var text = Platform.Assets.Load<TextDocument>("Texts/hello");
        Assert.NotNull(text);
        Assert.Equal("你好, lawn", text.Content);
        Assert.Equal("hello", text.Name);
    }

    [Fact]
    public void A_json_file_loads_as_a_record_and_as_text()
    {
        var level = Platform.Assets.Load<LevelRecord>("Levels/level7");
        Assert.NotNull(level);
        Assert.Equal(7, level.number);
        Assert.Equal("Seven", level.title);
        Assert.Equal([1.5f, 2f], level.speeds);
        Assert.Equal("level7", level.Name);
        // The same path gives a record or the raw text, depending on the type asked for.
        Assert.Contains("\"number\": 7", Platform.Assets.Load<TextDocument>("Levels/level7")!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_nothing_holds_any_more_is_let_go_and_loads_afresh_while_a_held_one_stays_the_same()
    {
        // A separate store, so that only this test's references can keep its pictures alive.
        var store = new AssetStore(folder.Root);
        var held = store.Load<Texture>("Signs/sign");
        var dropped = Dropped(store);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Using held after the collection also keeps it reachable until here. The store must
        // return that same object, while the picture nobody held is gone and has to be loaded
        // again.
        Assert.Same(held, store.Load<Texture>("Signs/sign"));
        Assert.False(dropped.TryGetTarget(out _));
        Assert.NotNull(store.Load<Texture>("Signs/other"));

        // Loaded and dropped in a frame of its own, so no local keeps it alive.
        static WeakReference<Texture> Dropped(AssetStore store) => new(store.Load<Texture>("Signs/other")!);
    }

    /// <summary>
    /// The stored rows are red green over blue white, and y = 0 is the lower one, so (0, 0) is blue
    /// and (1, 1) is green. Coordinates outside are clamped to the edge: (-4, 0) reads (0, 0), and
    /// (9, 9) reads (1, 1).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "blue")]
    [InlineData(1, 0, "white")]
    [InlineData(0, 1, "red")]
    [InlineData(1, 1, "green")]
    [InlineData(-4, 0, "blue")]
    [InlineData(9, 9, "green")]
    public void Pixel_rows_count_from_the_bottom_of_the_stored_picture(int x, int y, string colour)
    {
        var texture = Platform.Assets.Load<Texture>("Signs/sign");
        Assert.NotNull(texture);
        Assert.Equal(2, texture.Width);
        Assert.Equal(2, texture.Height);
        var expected = colour switch { "blue" => Blue, "white" => White, "red" => Red, _ => Green };
        Assert.Equal(expected, texture.GetPixel(x, y));
    }

    [Fact]
    public void SetPixel_writes_where_GetPixel_reads_and_Apply_marks_a_change()
    {
        var texture = Platform.Assets.Load<Texture>("Signs/sign")!;
        int version = texture.Version;
        texture.SetPixel(1, 0, Red);
        texture.MarkChanged();
        Assert.Equal(Red, texture.GetPixel(1, 0));
        // Bottom row, right column: the last pixel of the stored (top-first) bytes.
        Assert.Equal(255, texture.Rgba[^4]);
        // This pixel was white before, so its red byte was 255 already; the green byte at 0 is
        // what proves the write.
        Assert.Equal(0, texture.Rgba[^3]);
        Assert.True(texture.Version > version);
    }

    [Fact]
    public void A_picture_let_go_after_its_upload_decodes_again_even_when_its_file_is_gone()
    {
        var texture = Platform.Assets.Load<Texture>("Signs/sign")!;
        // Copied before the release, so the comparison does not depend on memory the texture lets
        // go.
        var decoded = texture.Pixels.ToArray();
        Assert.True(texture.ReleasePixels());
        // With the file gone, the second decoding can only use data the texture still has in
        // memory.
        File.Delete(folder.File("Signs/sign.png"));

        Assert.Equal(Green, texture.GetPixel(1, 1));
        Assert.Equal(decoded, texture.Pixels.ToArray());
    }

    [Fact]
    public void A_picture_loads_once_as_texture_and_sprite()
    {
        var texture = Platform.Assets.Load<Texture>("Signs/sign");
        var sprite = Platform.Assets.Load<Sprite>("Signs/sign");
        Assert.NotNull(sprite);
        // The sprite wraps the texture already loaded instead of decoding a second one, and
        // repeated loads of either type return the same object.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal("sign", sprite.Name);
        Assert.Same(texture, Platform.Assets.Load<Texture>("Signs/sign"));
        Assert.Same(sprite, Platform.Assets.Load<Sprite>("Signs/sign"));
    }

    [Fact]
    public void LoadFolder_finds_every_asset_of_the_kind_under_a_folder_in_path_order()
    {
        var textures = Platform.Assets.LoadFolder<Texture>("Signs");
        // The order follows the whole path, not the name: deep comes last because it lies in
        // Signs/sub, which sorts after Signs/sign.
        Assert.Equal(["other", "sign", "deep"], textures.Select(t => t.Name));
        Assert.Equal(["notes"], Platform.Assets.LoadFolder<TextDocument>("Signs").Select(t => t.Name));
        // Three pictures and one text. A picture counts once here, although it can be loaded both
        // as texture and as sprite.
        Assert.Equal(4, Platform.Assets.LoadFolder("Signs").Length);
        Assert.Empty(Platform.Assets.LoadFolder<Texture>("Nowhere"));
    }

    [Fact]
    public void Registered_templates_load_by_path_and_take_part_in_LoadFolder()
    {
        var panel = SceneObject.CreateTemplate("LoginPanel");
        var other = SceneObject.CreateTemplate("");
        host.Engine.Assets.Register("UI/LoginPanel", panel);
        host.Engine.Assets.Register("UI/Sub/Toast", other);

        Assert.Same(panel, Platform.Assets.Load<SceneObject>("UI/LoginPanel"));
        // Registering gave the template the last part of its path as its name.
        Assert.Equal("Toast", other.Name);
        Assert.Equal([panel, other], Platform.Assets.LoadFolder<SceneObject>("UI"));
        // A registered path asked for as another type gives null, not a failed cast.
        Assert.Null(Platform.Assets.Load<TextDocument>("UI/LoginPanel"));
        Assert.True(host.Engine.Assets.IsRegistered("UI/LoginPanel"));
    }

    /// <summary>
    /// Some rows name files that do exist but are of the wrong kind, such as a PNG asked for as
    /// text or a text file asked for as a level record. They give null, just like a path with no
    /// file.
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
    public void Missing_assets_load_as_null(Type type, string path)
    {
        Assert.Null(host.Engine.Assets.Load(path, type));
        // A store without any root folder answers in the same way instead of throwing.
        Assert.Null(new AssetStore(null).Load(path, type));
    }
}
