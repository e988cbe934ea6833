namespace SignMower.Platform.Tests.Rendering;

public sealed class AnimatorTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void BoolsReadBackWhatWasSetAndFalseWhenUnknown()
    {
        var animator = new SceneObject("Camera").Add<Animator>();
        Assert.False(animator.GetFlag("Fly"));
        animator.SetFlag("Fly", true);
        animator.SetFlag("Win", false);
        Assert.True(animator.GetFlag("Fly"));
        Assert.False(animator.GetFlag("Win"));
        animator.SetFlag("Fly", false);
        Assert.False(animator.GetFlag("Fly"));
    }

    [Fact]
    public void CopiesStartWithTheTemplatesBoolsAndKeepTheirOwn()
    {
        var template = SceneObject.CreateTemplate("Mower");
        var t = template.Add<Animator>();
        t.SetFlag("Idle", true);

        var copy = EngineObject.Spawn(t);
        Assert.True(copy.GetFlag("Idle"));
        copy.SetFlag("Idle", false);
        copy.SetFlag("Run", true);
        Assert.True(t.GetFlag("Idle"));
        Assert.False(t.GetFlag("Run"));
    }
}
