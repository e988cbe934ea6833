namespace SignMower.Platform.Tests.Scene;

/// <summary>Creates a recorded object "N" from its Start.</summary>
internal sealed class SpawnsInStart : Script
{
    protected override void OnFirstFrame() => new SceneObject("N").Add<Recorder>();
}
