namespace SignMower.Platform.Tests.Rendering;

public sealed class AnimatorTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void BoolsReadBackWhatWasSetAndFalseWhenUnknown()
    {
        var animator = new GameObject("Camera").AddComponent<Animator>();
        Assert.False(animator.GetBool("Fly"));
        animator.SetBool("Fly", true);
        animator.SetBool("Win", false);
        Assert.True(animator.GetBool("Fly"));
        Assert.False(animator.GetBool("Win"));
        animator.SetBool("Fly", false);
        Assert.False(animator.GetBool("Fly"));
    }

    [Fact]
    public void CopiesStartWithTheTemplatesBoolsAndKeepTheirOwn()
    {
        var template = GameObject.CreateTemplate("Mower");
        var t = template.AddComponent<Animator>();
        t.SetBool("Idle", true);

        var copy = EngineObject.Instantiate(t);
        Assert.True(copy.GetBool("Idle"));
        copy.SetBool("Idle", false);
        copy.SetBool("Run", true);
        Assert.True(t.GetBool("Idle"));
        Assert.False(t.GetBool("Run"));
    }
}
