namespace SignMower.Platform.Scene;

/// <summary>Which lifecycle hooks a component type overrides.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    FirstFrame = 1,
    Frame = 2,
    AfterFrame = 4,
    PhysicsStep = 8,
}
