namespace SignMower.Platform.Tests.Scene;

/// <summary>A recorder whose hook named by <see cref="failing"/> throws after it was recorded.</summary>
internal sealed class Faulty : Recorder
{
    // Read by Awake, which runs inside AddComponent, so it cannot be a field set afterwards.
    [ThreadStatic] public static string? failing;

    private static void MaybeFail(string hook)
    {
        if (failing == hook) throw new InvalidOperationException($"boom in {hook}");
    }

    protected override void Awake() { base.Awake(); MaybeFail("Awake"); }
    protected override void OnEnable() { base.OnEnable(); MaybeFail("OnEnable"); }
    protected override void OnDisable() { base.OnDisable(); MaybeFail("OnDisable"); }
    protected override void Start() { base.Start(); MaybeFail("Start"); }
    protected override void FixedUpdate() { base.FixedUpdate(); MaybeFail("FixedUpdate"); }
    protected override void Update() { base.Update(); MaybeFail("Update"); }
    protected override void LateUpdate() { base.LateUpdate(); MaybeFail("LateUpdate"); }
    protected override void OnDestroy() { base.OnDestroy(); MaybeFail("OnDestroy"); }
}
