/*
 * Checks which components a RenderScene lists as objects are switched, destroyed, spawned and
 * copied. Scene objects are built without naming an engine, so the host field has to exist first;
 * xUnit creates the class anew for each test, which gives each one its own host. The lists are
 * read straight after a change, except after Destroy, which takes a host step to show.
 */
namespace SignMower.Platform.Tests.Rendering;

public sealed class RenderSceneTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private RenderScene Scene => host.Engine.System<RenderScene>();

    [Fact]
    public void ActiveObjectsAreListedAndInactiveOrDestroyedOnesAreNot()
    {
        var parent = new SceneObject("Map");
        var renderer = new SceneObject("Ground", parent.Transform).Add<MeshRenderer>();
        var light = new SceneObject("Sun", parent.Transform).Add<Light>();
        var smoke = new SceneObject("Smoke", parent.Transform).Add<ParticleEmitter>();
        Assert.Contains(renderer, Scene.Renderers);
        Assert.Contains(light, Scene.Lights);
        Assert.Contains(smoke, Scene.Emitters);

        parent.IsActive = false;
        Assert.DoesNotContain(renderer, Scene.Renderers);
        Assert.DoesNotContain(light, Scene.Lights);
        Assert.DoesNotContain(smoke, Scene.Emitters);

        parent.IsActive = true;
        Assert.Contains(renderer, Scene.Renderers);

        EngineObject.Destroy(parent);
        host.Step(1);
        Assert.Empty(Scene.Renderers);
        Assert.Empty(Scene.Lights);
        Assert.Empty(Scene.Emitters);
    }

    [Fact]
    public void TemplatesAreNotListedButTheirCopiesAre()
    {
        var template = SceneObject.CreateTemplate("Tuft");
        var r = template.Add<MeshRenderer>();
        Assert.Empty(Scene.Renderers);
        var copy = EngineObject.Spawn(r);
        Assert.Equal(new[] { copy }, Scene.Renderers);
    }

    [Fact]
    public void ManyRenderersComeAndGoInAnyOrder()
    {
        var all = Enumerable.Range(0, 50).Select(i => new SceneObject($"R{i}").Add<MeshRenderer>()).ToList();
        foreach (var r in all.Where((_, i) => i % 3 == 0)) EngineObject.DestroyNow(r.SceneObject);
        // Indices 0, 3, up to 48 go, 17 of the 50, which leaves 33. DestroyNow needs no step.
        var left = all.Where((_, i) => i % 3 != 0).ToHashSet();
        // SetEquals ignores duplicates, so the count is compared as well.
        Assert.Equal(left.Count, Scene.Renderers.Count);
        Assert.True(left.SetEquals(Scene.Renderers));
    }
}
