namespace SignMower.Platform.Tests.Scene;

/// <summary>Writes every hook it gets to the journal as "ObjectName.Hook".</summary>
internal class Recorder : Script
{
    /// <summary>Extra work for OnFrame, set by a test once the component exists.</summary>
    public Action<Recorder>? onUpdate;

    public int updates;

    protected void Note(string hook) => Journal.Write($"{Name}.{hook}");

    protected override void OnCreated() => Note("OnCreated");
    protected override void OnEnabled() => Note("OnEnabled");
    protected override void OnDisabled() => Note("OnDisabled");
    protected override void OnFirstFrame() => Note("OnFirstFrame");
    protected override void OnPhysicsStep() => Note("OnPhysicsStep");

    protected override void OnFrame()
    {
        updates++;
        Note("OnFrame");
        onUpdate?.Invoke(this);
    }

    protected override void OnAfterFrame() => Note("OnAfterFrame");
    protected override void OnDestroyed() => Note("OnDestroyed");

    /// <summary>A target for CallLater.</summary>
    public void Ping() => Note("Ping");
}
