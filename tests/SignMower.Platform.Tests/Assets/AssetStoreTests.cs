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
        host = HeadlessHost.Create(new AssetStore(folder.Root));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_text_file_loads_by_its_path_without_extension()
    {
        var text = Resources.Load<TextAsset>("Texts/hello");
        Assert.NotNull(text);
        Assert.Equal("你好, lawn", text.text);
        Assert.Equal("hello", text.name);
    }

    [Fact]
    public void A_json_file_loads_as_a_record_and_as_text()
    {
        var level = Resources.Load<LevelRecord>("Levels/level7");
        Assert.NotNull(level);
        Assert.Equal(7, level.number);
        Assert.Equal("Seven", level.title);
        Assert.Equal([1.5f, 2f], level.speeds);
        Assert.Equal("level7", level.name);
        Assert.Contains("\"number\": 7", Resources.Load<TextAsset>("Levels/level7")!.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 0, "blue")]
    [InlineData(1, 0, "white")]
    [InlineData(0, 1, "red")]
    [InlineData(1, 1, "green")]
    [InlineData(-4, 0, "blue")]
    [InlineData(9, 9, "green")]
    public void Pixel_rows_count_from_the_bottom_of_the_stored_picture(int x, int y, string colour)
    {
        var texture = Resources.Load<Texture2D>("Signs/sign");
        Assert.NotNull(texture);
        Assert.Equal(2, texture.width);
        Assert.Equal(2, texture.height);
        var expected = colour switch { "blue" => Blue, "white" => White, "red" => Red, _ => Green };
        Assert.Equal(expected, texture.GetPixel(x, y));
    }

    [Fact]
    public void SetPixel_writes_where_GetPixel_reads_and_Apply_marks_a_change()
    {
        var texture = Resources.Load<Texture2D>("Signs/sign")!;
        int version = texture.Version;
        texture.SetPixel(1, 0, Red);
        texture.Apply();
        Assert.Equal(Red, texture.GetPixel(1, 0));
        // Bottom row, right column: the last pixel of the stored (top-first) bytes.
        Assert.Equal(255, texture.Rgba[^4]);
        Assert.Equal(0, texture.Rgba[^3]);
        Assert.True(texture.Version > version);
    }

    [Fact]
    public void A_picture_loads_once_as_texture_and_sprite()
    {
        var texture = Resources.Load<Texture2D>("Signs/sign");
        var sprite = Resources.Load<Sprite>("Signs/sign");
        Assert.NotNull(sprite);
        Assert.Same(texture, sprite.texture);
        Assert.Equal("sign", sprite.name);
        Assert.Same(texture, Resources.Load<Texture2D>("Signs/sign"));
        Assert.Same(sprite, Resources.Load<Sprite>("Signs/sign"));
    }

    [Fact]
    public void LoadAll_finds_every_asset_of_the_kind_under_a_folder_in_path_order()
    {
        var textures = Resources.LoadAll<Texture2D>("Signs");
        Assert.Equal(["other", "sign", "deep"], textures.Select(t => t.name));
        Assert.Equal(["notes"], Resources.LoadAll<TextAsset>("Signs").Select(t => t.name));
        Assert.Equal(4, Resources.LoadAll("Signs").Length);
        Assert.Empty(Resources.LoadAll<Texture2D>("Nowhere"));
    }

    [Fact]
    public void Registered_templates_load_by_path_and_take_part_in_LoadAll()
    {
        var panel = GameObject.CreateTemplate("LoginPanel");
        var other = GameObject.CreateTemplate("");
        host.Engine.Assets.Register("UI/LoginPanel", panel);
        host.Engine.Assets.Register("UI/Sub/Toast", other);

        Assert.Same(panel, Resources.Load<GameObject>("UI/LoginPanel"));
        Assert.Equal("Toast", other.name);
        Assert.Equal([panel, other], Resources.LoadAll<GameObject>("UI"));
        Assert.Null(Resources.Load<TextAsset>("UI/LoginPanel"));
        Assert.True(host.Engine.Assets.IsRegistered("UI/LoginPanel"));
    }

    [Theory]
    [InlineData(typeof(TextAsset), "Texts/nope")]
    [InlineData(typeof(TextAsset), "Signs/sign")]
    [InlineData(typeof(Texture2D), "Signs/nope")]
    [InlineData(typeof(Texture2D), "Texts/hello")]
    [InlineData(typeof(Sprite), "Signs/nope")]
    [InlineData(typeof(LevelRecord), "Levels/nope")]
    [InlineData(typeof(LevelRecord), "Texts/hello")]
    [InlineData(typeof(AudioClip), "Sounds/nope")]
    [InlineData(typeof(GameObject), "UI/nope")]
    [InlineData(typeof(TextAsset), "")]
    public void Missing_assets_load_as_null(Type type, string path)
    {
        Assert.Null(host.Engine.Assets.Load(path, type));
        Assert.Null(new AssetStore(null).Load(path, type));
    }
}
