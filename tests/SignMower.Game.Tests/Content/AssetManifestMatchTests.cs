using SignMower.Content;

namespace SignMower.Game.Tests.Content;

public class AssetManifestMatchTests
{
    [Fact]
    public void TheShippedAssetsAreExactlyTheCommittedManifest()
    {
        var lines = new List<string>();
        var store = new AssetStore(GameBoot.AssetsRoot) { Report = lines.Add };

        Assert.Equal(0, store.CheckAgainstManifest());
        Assert.Empty(lines);
        // No file ships without an entry: run tools/SignMower.ContentGen after changing an asset.
        Assert.Equal(AssetManifest.Compose(GameBoot.AssetsRoot), File.ReadAllText(Path.Combine(GameBoot.AssetsRoot, AssetManifest.FileName)));
    }
}
