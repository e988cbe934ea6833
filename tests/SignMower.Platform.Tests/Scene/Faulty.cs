namespace SignMower.Platform.Tests.Scene;

/// <summary>A recorder whose hook named by <see cref="failing"/> throws after it was recorded.</summary>
internal sealed class Faulty : Recorder
{
    // Read by OnCreated, which runs inside Add, so it cannot be a field set afterwards.
    [ThreadStatic] public static string? failing;

    private static void MaybeFail(string hook)
    {
        if (failing == hook) throw new InvalidOperationException($"boom in {hook}");
    }

    protected override void OnCreated() { base.OnCreated(); MaybeFail("OnCreated"); }
    protected override void OnEnabled() { base.OnEnabled(); MaybeFail("OnEnabled"); }
    protected override void OnDisabled() { base.OnDisabled(); MaybeFail("OnDisabled"); }
    protected override void OnFirstFrame() { base.OnFirstFrame(); MaybeFail("OnFirstFrame"); }
    protected override void OnPhysicsStep() { base.OnPhysicsStep(); MaybeFail("OnPhysicsStep"); }
    protected override void OnFrame() { base.OnFrame(); MaybeFail("OnFrame"); }
    protected override void OnAfterFrame() { base.OnAfterFrame(); MaybeFail("OnAfterFrame"); }
    protected override void OnDestroyed() { base.OnDestroyed(); MaybeFail("OnDestroyed"); }
}
