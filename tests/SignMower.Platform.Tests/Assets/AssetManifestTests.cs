/*
 * Checks that a folder of assets is compared correctly with the manifest listing its files and
 * their hashes. The constructor writes three assets into a temporary folder and composes the
 * manifest from them; tests then delete or change files and ask a new store to check. Reports from
 * the stores of a test go to the shared lines list, so its count shows whether a problem was told
 * once or twice. The check's return value is the number of newly found problems.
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
        // Composed last, since it lists what the folder holds at that moment. A file added later
        // needs a new manifest.
        File.WriteAllText(Path.Combine(folder.Root, AssetManifest.FileName), AssetManifest.Compose(folder.Root));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A new store has not checked anything yet. A test that looks at state after the check must
    /// keep one store and reuse it.
    /// </summary>
    private AssetStore Store(string? root = null) => new(root ?? folder.Root) { Report = lines.Add };

    [Fact]
    public void TheManifestListsEveryOtherFileWithItsHashInPathOrder()
    {
        string text = File.ReadAllText(Path.Combine(folder.Root, AssetManifest.FileName));

        // An entry that cannot be parsed fails the test at once through the callback.
        var entries = AssetManifest.Parse(text, bad => Assert.Fail(bad));

        Assert.Equal(["Levels/level1.json", "Levels/level2.json", "Texts/SignInfo.txt"], entries.Select(e => e.Path));
        // Sixty-four lowercase hex digits are the length of a SHA-256 hash.
        Assert.All(entries, e => Assert.Matches("^[0-9a-f]{64}$", e.Sha256));
        Assert.Equal(0, Store().CheckAgainstManifest());
        Assert.Empty(lines);
    }

    [Fact]
    public void EachMissingOrChangedFileIsOneLineAndIsNotToldAgainWhenLoaded()
    {
        File.Delete(folder.File("Levels/level1.json"));
        // The closing brace is cut off, so the file differs from its hash and is no longer valid
        // JSON either.
        folder.Text("Levels/level2.json", """{ "number": 2""");
        var store = Store();

        Assert.Equal(2, store.CheckAgainstManifest());
        // Loading the damaged file gives null and adds no third line, because the check has
        // already reported it.
        Assert.Null(store.Load<LevelRecord>("Levels/level2"));

        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.Contains(Path.Combine(folder.Root, "Levels/level1.json"), StringComparison.Ordinal) && l.Contains("missing", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(Path.Combine(folder.Root, "Levels/level2.json"), StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void ASoundThatIsNotAsShippedIsNeverHandedOnAndSilenceStandsInWithoutASecondLine()
    {
        // A WAV whose samples changed after the manifest was made: its header still reads, its file is not the one that shipped.
        byte[] wav = [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1f, 0, 0, 0x80, 0x3e, 0, 0, 2, 0, 16, 0, .. "data"u8, 0x80, 0x3e, 0, 0];
        Directory.CreateDirectory(Path.GetDirectoryName(folder.File("Sounds/Click.wav"))!);
        File.WriteAllBytes(folder.File("Sounds/Click.wav"), [.. wav, .. new byte[16000]]);
        File.WriteAllText(Path.Combine(folder.Root, AssetManifest.FileName), AssetManifest.Compose(folder.Root));
        // The new samples have the same length as the old ones, so only the content hash can
        // reveal the change.
        File.WriteAllBytes(folder.File("Sounds/Click.wav"), [.. wav, .. Enumerable.Repeat((byte)7, 16000)]);
        var store = Store();

        Assert.Equal(1, store.CheckAgainstManifest());
        Assert.False(store.IsAsShipped("Sounds/Click.wav"));
        Assert.True(store.IsAsShipped("Levels/level1.json"));
        Assert.Null(store.Load<Sound>("Sounds/Click"));
        Assert.Null(store.SoundOrSilence("Sounds/Click").SourcePath);

        Assert.Contains("Click.wav is damaged", Assert.Single(lines), StringComparison.Ordinal);
        // A second check finds the work done and tells nothing again.
        Assert.Equal(0, store.CheckAgainstManifest());
        Assert.Single(lines);
    }

    [Theory]
    [InlineData("no folder")]
    [InlineData("no manifest")]
    public void WithoutTheFolderOrItsManifestItIsOneLine(string what)
    {
        string root = what == "no folder" ? Path.Combine(folder.Root, "gone") : folder.Root;
        if (what == "no manifest") File.Delete(Path.Combine(folder.Root, AssetManifest.FileName));

        // A missing folder or manifest counts as one problem, not as one for each asset that
        // cannot be checked.
        Assert.Equal(1, Store(root).CheckAgainstManifest());

        Assert.Contains(root, Assert.Single(lines), StringComparison.Ordinal);
    }
}
