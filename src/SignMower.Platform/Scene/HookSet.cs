namespace SignMower.Platform;

/// <summary>Which lifecycle hooks a component type overrides.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
}
