/*
 * Checks that an asset folder can be compared with a manifest of file hashes, and that each
 * difference is reported once. The constructor writes three assets and then composes their
 * manifest; tests damage the folder afterwards and read the complaints that the store adds to the
 * shared list.
 */
namespace SignMower.Platform.Tests.Assets;

public sealed class AssetManifestTests : IDisposable
{
    private readonly AssetFolder folder = new();
    private readonly List<string> lines = [];

    public AssetManifestTests()
    {
        folder.Text("Levels/level1.json", """{ "number": 1 }""");
        folder.Text("Levels/level2.json", """{ "number": 2 }""");
        folder.Text("Texts/SignInfo.txt", "0.\n1. 草");
        // Composed last, because the hashes describe the files as they are at this moment.
        File.WriteAllText(Path.Combine(folder.Root, AssetManifest.FileName), AssetManifest.Compose(folder.Root));
    }

    public void Dispose() => folder.Dispose();

    private AssetStore Store(string? root = null) => new(root ?? folder.Root) { Report = lines.Add };

    [Fact]
    public void The_manifest_lists_every_other_file_with_its_hash_in_path_order()
    {
        string text = File.ReadAllText(Path.Combine(folder.Root, AssetManifest.FileName));

        // A line that cannot be parsed fails the test at once.
        var entries = AssetManifest.Parse(text, bad => Assert.Fail(bad));

        Assert.Equal(["Levels/level1.json", "Levels/level2.json", "Texts/SignInfo.txt"], entries.Select(e => e.Path));
        // A SHA-256 hash has 32 bytes, hence 64 lower-case hex digits.
        Assert.All(entries, e => Assert.Matches("^[0-9a-f]{64}$", e.Sha256));
        Assert.Equal(0, Store().CheckAgainstManifest());
        Assert.Empty(lines);
    }

    [Fact]
    public void Each_missing_or_changed_file_is_one_line_and_is_not_told_again_when_loaded()
    {
        File.Delete(folder.File("Levels/level1.json"));
        // Leaving out the closing brace changes the hash and also breaks the JSON. The load below
        // therefore fails too, but must not add a third line.
        folder.Text("Levels/level2.json", """{ "number": 2""");
        var store = Store();

        Assert.Equal(2, store.CheckAgainstManifest());
        Assert.Null(store.Load<LevelRecord>("Levels/level2"));

        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.Contains(Path.Combine(folder.Root, "Levels/level1.json"), StringComparison.Ordinal) && l.Contains("missing", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(Path.Combine(folder.Root, "Levels/level2.json"), StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("no folder")]
    [InlineData("no manifest")]
    public void Without_the_folder_or_its_manifest_it_is_one_line(string what)
    {
        // A root that was never created. In both cases the result is 1, not one for each asset
        // that cannot be checked.
        string root = what == "no folder" ? Path.Combine(folder.Root, "gone") : folder.Root;
        if (what == "no manifest") File.Delete(Path.Combine(folder.Root, AssetManifest.FileName));

        Assert.Equal(1, Store(root).CheckAgainstManifest());

        Assert.Contains(root, Assert.Single(lines), StringComparison.Ordinal);
    }
}
