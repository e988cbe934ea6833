namespace SignMower.Platform.Tests.Tweening;

public sealed class GraphicTweenTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void Image_colour_tween_lands_on_its_end_in_its_duration()
    {
        var bar = new GameObject("bar", null, rect: true).AddComponent<Image>();
        bar.color = new Color(1f, 0.8f, 0f, 1f);

        bar.DOColor(new Color(1, 1, 1, 0), 0.1f);
        host.Step(5);
        Assert.NotEqual(new Color(1, 1, 1, 0), bar.color);
        host.Step();
        Assert.Equal(new Color(1, 1, 1, 0), bar.color);
    }

    [Fact]
    public void Graphic_fade_moves_the_colour_alpha_and_leaves_the_cross_fade_alone()
    {
        var label = new GameObject("label", null, rect: true).AddComponent<Image>();
        label.color = new Color(0.1f, 0.2f, 0.3f, 0f);

        label.DOFade(1f, 0.5f);
        host.Step(30);

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), label.color);
        Assert.Equal(1f, label.CurrentAlpha);
    }
}
