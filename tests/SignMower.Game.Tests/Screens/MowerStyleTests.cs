/*
 * Checks how a stored number becomes the look of the mower: two shared materials, one for the body
 * and one for the other parts, get their colours and body texture from MowerStyle. Numbers from 0
 * up are skins with a texture and two colours, while -1 to -3 are presets that keep the first
 * texture. Tests call ChangeStyle directly, or boot with a number already saved to see what a
 * restart puts on, and then read the materials back through Style.
 */
using SignMower.Content;

namespace SignMower.Game.Tests.Screens;

public class MowerStyleTests
{
    private static MowerStyle Style => MowerStyle.Instance;

    private static (Texture? Texture, Color Body, Color Other) Look() => (Style.mowerBody.Texture, Style.mowerBody.Color, Style.mowerOther.Color);

    /// <summary>
    /// Alpha is 0 because the colours are given to HexToColor with "00" as their last pair.
    /// </summary>
    private static Color Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 0f);

    /// <summary>
    /// Two hex digits make one channel, divided by 255: "C3" is 12 * 16 + 3 = 195, and the last
    /// pair "80" gives an alpha of 128 / 255.
    /// </summary>
    [Theory]
    [InlineData("0C910000", 12, 145, 0, 0)]
    [InlineData("C3C3C300", 195, 195, 195, 0)]
    [InlineData("cd0000ff", 205, 0, 0, 255)]
    [InlineData("16161680", 22, 22, 22, 128)]
    public void HexToColorReadsFourBytePairsInEitherCase(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), MowerStyle.HexToColor(hex));
    }

    [Fact]
    public void AFreshStartWearsTheRedPresetOnTheFirstTextureWithZeroAlpha()
    {
        WinScreen.Boot();

        Assert.Same(Style.mowerBodyTex[0], Style.mowerBody.Texture);
        Assert.Equal(Bytes(205, 0, 0), Style.mowerBody.Color);
        Assert.Equal(Bytes(22, 22, 22), Style.mowerOther.Color);
        // A zero alpha in the colour must not turn the materials transparent, or the mower would
        // vanish.
        Assert.False(Style.mowerBody.IsTransparent || Style.mowerOther.IsTransparent);
    }

    [Theory]
    [InlineData(-1, 205, 0, 0, 22, 22, 22)]
    [InlineData(-2, 195, 195, 195, 22, 22, 22)]
    [InlineData(-3, 195, 195, 195, 12, 145, 0)]
    public void APresetIsStoredAndWornAgainAfterARestart(int preset, int br, int bg, int bb, int or, int og, int ob)
    {
        WinScreen.Boot();
        Style.ChangeStyle(preset);
        // The fallback 99 is neither a preset nor a skin, so a number that was never written
        // cannot pass for a stored one.
        Assert.Equal(preset, Settings.ReadInt(SaveKeys.CurMowerSkin, 99));

        // The second boot gets the number through its save, so this half tests the start-up path
        // and not ChangeStyle.
        WinScreen.Boot(store => store.Write(SaveKeys.CurMowerSkin, preset));

        Assert.Same(Style.mowerBodyTex[0], Style.mowerBody.Texture);
        Assert.Equal(Bytes(br, bg, bb), Style.mowerBody.Color);
        Assert.Equal(Bytes(or, og, ob), Style.mowerOther.Color);
    }

    [Fact]
    public void EverySkinPutsOnItsOwnTextureAndColoursAndTheSixteenAreAllDifferent()
    {
        WinScreen.Boot();
        var looks = new HashSet<(Texture?, Color, Color)>();
        // Byte arrays in a set are compared by reference, so the pixels are turned into text. This
        // catches two skins that hold separate textures with the same picture.
        var pictures = new HashSet<string>();
        for (int n = 0; n < MowerSkins.Count; n++)
        {
            Style.ChangeStyle(n);
            Assert.Equal(n, Settings.ReadInt(SaveKeys.CurMowerSkin, -99));
            Assert.Same(Style.mowerBodyTex[n], Style.mowerBody.Texture);
            Assert.Equal(MowerStyle.HexToColor(MowerSkins.BodyColors[n] + "00"), Style.mowerBody.Color);
            Assert.Equal(MowerStyle.HexToColor(MowerSkins.OtherColors[n] + "00"), Style.mowerOther.Color);
            looks.Add(Look());
            pictures.Add(Convert.ToBase64String(Style.mowerBodyTex[n].Rgba));
        }
        Assert.Equal(MowerSkins.Count, looks.Count);
        Assert.Equal(MowerSkins.Count, pictures.Count);
    }

    [Fact]
    public void ANumberBelowTheLastPresetOnlyStoresItselfAndTheNextStartKeepsTheAuthoredLook()
    {
        WinScreen.Boot();
        Style.ChangeStyle(5);
        var before = Look();

        // The presets end at -3, so -7 has no look of its own. The number is saved all the same,
        // and at the next start it leaves the red look in place instead of bringing skin 5 back.
        Style.ChangeStyle(-7);

        Assert.Equal(before, Look());
        Assert.Equal(-7, Settings.ReadInt(SaveKeys.CurMowerSkin, 0));

        WinScreen.Boot(store => store.Write(SaveKeys.CurMowerSkin, -7));
        Assert.Same(Style.mowerBodyTex[0], Style.mowerBody.Texture);
        Assert.Equal(Bytes(205, 0, 0), Style.mowerBody.Color);
    }

    [Fact]
    public void TheTwoColourChangeLeavesTheStoredChoiceAlone()
    {
        WinScreen.Boot(store =>
        {
            store.Write(SaveKeys.PlayerSkin + 4, UnlockItem.SeenUnlocked);
            store.Write(SaveKeys.CurMowerSkin, 4);
        });
        // This overload takes two colours of six digits and no number. It puts the first texture
        // back on but writes nothing, so skin 4 remains the saved choice.
        Style.ChangeStyle("0C9100", "C3C3C3");

        Assert.Equal(4, Settings.ReadInt(SaveKeys.CurMowerSkin, 0));
        Assert.Same(Style.mowerBodyTex[0], Style.mowerBody.Texture);
        Assert.Equal(Bytes(12, 145, 0), Style.mowerBody.Color);
        Assert.Equal(Bytes(195, 195, 195), Style.mowerOther.Color);
    }

    [Fact]
    public void TheLevelsMowerAndTheWinScreenHoldTheSameTwoMaterialsAsTheLook()
    {
        var run = WinScreen.Boot();
        var mower = SceneObject.FindByTag(Tags.Mower)!;
        // The mower carries three models of which one is shown, so inactive children must be
        // included to find the three body and three other renderers.
        var renderers = mower.FindAllInChildren<MeshRenderer>(includeInactive: true);

        Assert.Equal(3, renderers.Count(r => r.Material == Style.mowerBody));
        Assert.Equal(3, renderers.Count(r => r.Material == Style.mowerOther));
        // The body material carries the skin's picture, which needs texture coordinates on the
        // mesh to be mapped.
        Assert.All(renderers.Where(r => r.SceneObject.Name == "Body"), r => Assert.NotEmpty(r.Mesh!.Uvs));

        var panel = run.Open();
        Assert.Same(Style.mowerBody, panel.mowerBody);
        Assert.Same(Style.mowerOther, panel.mowerOther);
    }
}
