namespace SignMower.Platform.Tests.Assets;

/// <summary>A missing or damaged file is one line naming it and never an exception out of the store.</summary>
public sealed class DamagedAssetTests : IDisposable
{
    private readonly AssetFolder folder = new();
    private readonly List<string> lines = [];
    private readonly AssetStore store;

    /// <summary>
    /// The store reports through lines.Add, so one call to Report becomes one list item and
    /// Assert.Single counts reports.
    /// </summary>
    public DamagedAssetTests() => store = new AssetStore(folder.Root) { Report = lines.Add };

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("garbage", "\u0001\u0002 not json at all")]
    [InlineData("truncated", """{ "number": 7, "title": "Sev""")]
    [InlineData("wrong type", """{ "number": "seven" }""")]
    [InlineData("wrong shape", """[1, 2, 3]""")]
    [InlineData("null", "null")]
    [InlineData("empty", "")]
    [InlineData("too big a number", """{ "number": 1e40 }""")]
    public void ADamagedRecordLoadsAsNothingWithOneLineNamingIt(string _, string content)
    {
        folder.Text("Levels/level7.json", content);

        Assert.Null(store.Load<LevelRecord>("Levels/level7"));
        // The second load must fail the same way without adding another line.
        Assert.Null(store.Load<LevelRecord>("Levels/level7"));

        string line = Assert.Single(lines);
        Assert.Contains(Path.Combine(folder.Root, "Levels", "level7.json"), line, StringComparison.Ordinal);
        Assert.Contains("damaged", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("truncated picture")]
    public void ADamagedPictureLoadsAsNothingWithOneLineNamingIt(string damage)
    {
        string file = folder.File("GrassData/Data1.png");
        PngWriter.Write(file, 8, 8, (_, _) => new Color(1, 0, 0));
        byte[] bytes = File.ReadAllBytes(file);
        // The random bytes are i * 37 cut to a byte, so i = 7 gives 259 and is stored as 3. The
        // other case keeps the first half, so the PNG signature is intact but the picture data
        // breaks off.
        File.WriteAllBytes(file, damage == "random bytes" ? [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))] : bytes[..(bytes.Length / 2)]);

        Assert.Null(store.Load<Texture>("GrassData/Data1"));
        // Asking for the same file as another type still leaves one line in total.
        Assert.Null(store.Load<Sprite>("GrassData/Data1"));

        Assert.Contains(file, Assert.Single(lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing", null, "is missing")]
    [InlineData("not a wav", "just text", "damaged")]
    [InlineData("header only", "RIFF\u0004\u0000\u0000\u0000WAVE", "damaged")]
    [InlineData("chunk past the end", "RIFF\u0020\u0000\u0000\u0000WAVEfmt \u00ff\u00ff\u0000\u0000", "damaged")]
    public void AMissingOrDamagedSoundIsSilenceWithOneLineNamingIt(string _, string? content, string says)
    {
        if (content is not null) File.WriteAllBytes(folder.File("Sounds/Click.wav"), [.. content.Select(c => (byte)c)]);

        var first = store.SoundOrSilence("Sounds/Click");
        var again = store.SoundOrSilence("Sounds/Click");

        Assert.Null(first.SourcePath);
        Assert.Equal(0f, first.Length);
        Assert.Equal("Click", first.Name);
        Assert.Null(again.SourcePath);
        string line = Assert.Single(lines);
        Assert.Contains(Path.Combine(folder.Root, "Sounds", "Click.wav"), line, StringComparison.Ordinal);
        Assert.Contains(says, line, StringComparison.Ordinal);
    }

    [Fact]
    public void ASoundInGoodOrderIsItself()
    {
        // The header declares 8000 Hz, mono, 16 bits, so 16000 bytes a second (0x3E80). The data
        // chunk is also 16000 bytes long, which gives the 1 second expected below. The RIFF size
        // is left at zero and must not count as damage.
        byte[] wav = [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1f, 0, 0, 0x80, 0x3e, 0, 0, 2, 0, 16, 0, .. "data"u8, 0x80, 0x3e, 0, 0];
        File.WriteAllBytes(folder.File("Sounds/Click.wav"), [.. wav, .. new byte[16000]]);

        var sound = store.SoundOrSilence("Sounds/Click");

        Assert.Equal(Path.Combine(folder.Root, "Sounds", "Click.wav"), sound.SourcePath);
        Assert.Equal(1f, sound.Length, 3);
        Assert.Empty(lines);
    }
}
