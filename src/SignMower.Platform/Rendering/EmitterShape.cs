namespace SignMower.Platform.Rendering;

/// <summary>
/// Where particles start and which way they fly: from a disc of <see cref="Radius"/> around the object,
/// across its up axis, in directions up to <see cref="Angle"/> degrees away from that axis. Copied with its system.
/// </summary>
public sealed class EmitterShape : IRemappable
{
    public float Angle = 25f;
    public float Radius = 1f;

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) => MemberwiseClone();
}
