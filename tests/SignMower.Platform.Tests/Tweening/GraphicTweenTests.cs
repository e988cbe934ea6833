/*
 * Checks colour and alpha tweens on an Image by stepping a headless host and comparing the colour
 * exactly.
 */
namespace SignMower.Platform.Tests.Tweening;

public sealed class GraphicTweenTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void ImageColourTweenLandsOnItsEndInItsDuration()
    {
        var bar = new SceneObject("bar", null, rect: true).Add<Image>();
        bar.Color = new Color(1f, 0.8f, 0f, 1f);

        bar.TintTo(new Color(1, 1, 1, 0), 0.1f);
        // A step is 1/60 second, so 0.1 seconds takes six: after five the colour is still on its
        // way, and the sixth must land exactly.
        host.Step(5);
        Assert.NotEqual(new Color(1, 1, 1, 0), bar.Color);
        host.Step();
        Assert.Equal(new Color(1, 1, 1, 0), bar.Color);
    }

    [Fact]
    public void GraphicFadeMovesTheColourAlphaAndLeavesTheCrossFadeAlone()
    {
        var label = new SceneObject("label", null, rect: true).Add<Image>();
        label.Color = new Color(0.1f, 0.2f, 0.3f, 0f);

        label.FadeTo(1f, 0.5f);
        host.Step(30);

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), label.Color);
        Assert.Equal(1f, label.CurrentAlpha);
    }
}
