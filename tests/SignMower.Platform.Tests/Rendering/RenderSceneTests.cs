namespace SignMower.Platform.Tests.Rendering;

public sealed class RenderSceneTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private RenderScene Scene => host.Engine.System<RenderScene>();

    [Fact]
    public void ActiveObjectsAreListedAndInactiveOrDestroyedOnesAreNot()
    {
        var parent = new GameObject("Map");
        var renderer = new GameObject("Ground", parent.transform).AddComponent<MeshRenderer>();
        var light = new GameObject("Sun", parent.transform).AddComponent<Light>();
        var smoke = new GameObject("Smoke", parent.transform).AddComponent<ParticleSystem>();
        Assert.Contains(renderer, Scene.Renderers);
        Assert.Contains(light, Scene.Lights);
        Assert.Contains(smoke, Scene.ParticleSystems);

        parent.SetActive(false);
        Assert.DoesNotContain(renderer, Scene.Renderers);
        Assert.DoesNotContain(light, Scene.Lights);
        Assert.DoesNotContain(smoke, Scene.ParticleSystems);

        parent.SetActive(true);
        Assert.Contains(renderer, Scene.Renderers);

        EngineObject.Destroy(parent);
        host.Step(1);
        Assert.Empty(Scene.Renderers);
        Assert.Empty(Scene.Lights);
        Assert.Empty(Scene.ParticleSystems);
    }

    [Fact]
    public void TemplatesAreNotListedButTheirCopiesAre()
    {
        var template = GameObject.CreateTemplate("Tuft");
        var r = template.AddComponent<MeshRenderer>();
        Assert.Empty(Scene.Renderers);
        var copy = EngineObject.Instantiate(r);
        Assert.Equal(new[] { copy }, Scene.Renderers);
    }

    [Fact]
    public void ManyRenderersComeAndGoInAnyOrder()
    {
        var all = Enumerable.Range(0, 50).Select(i => new GameObject($"R{i}").AddComponent<MeshRenderer>()).ToList();
        foreach (var r in all.Where((_, i) => i % 3 == 0)) EngineObject.DestroyImmediate(r.gameObject);
        var left = all.Where((_, i) => i % 3 != 0).ToHashSet();
        Assert.Equal(left.Count, Scene.Renderers.Count);
        Assert.True(left.SetEquals(Scene.Renderers));
    }
}
