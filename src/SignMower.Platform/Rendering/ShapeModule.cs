namespace SignMower.Platform;

/// <summary>
/// Where particles start and which way they fly: from a disc of <see cref="radius"/> around the object,
/// across its up axis, in directions up to <see cref="angle"/> degrees away from that axis. Copied with its system.
/// </summary>
public sealed class ShapeModule : IRemappable
{
    public float angle = 25f;
    public float radius = 1f;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) => MemberwiseClone();
}
