using SignMower.Content;

namespace SignMower.Game.Tests.Content;

/// <summary>Pictures painted in code are painted when first read, and the same again once their pixels were let go.</summary>
public class PaintedPictureTests
{
    public static TheoryData<string, Func<Texture>> Pictures => new()
    {
        { "flower", HudArt.Flower },
        { "hand", HudArt.Hand },
        { "skin", () => MowerSkins.Textures()[3] },
        // A tile samples another painted picture, which may itself have been let go meanwhile.
        { "skin tile", () => StoreArt.SkinTile(MowerSkins.Textures()[5], "cd0000ff", "161616ff") },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void APaintedPictureComesBackTheSameAfterItWasLetGo(string name, Func<Texture> paint)
    {
        var picture = paint();
        Assert.False(picture.HoldsPixels, name);
        var first = picture.Pixels.ToArray();
        Assert.Contains(first, b => b != 0);

        Assert.True(picture.ReleasePixels(), name);
        Assert.Equal(first, picture.Pixels.ToArray());
    }
}
