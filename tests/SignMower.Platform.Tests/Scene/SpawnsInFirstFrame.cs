namespace SignMower.Platform.Tests.Scene;

/// <summary>Creates a recorded object "N" from its OnFirstFrame.</summary>
internal sealed class SpawnsInFirstFrame : Script
{
    protected override void OnFirstFrame() => new SceneObject("N").Add<Recorder>();
}
