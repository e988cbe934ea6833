namespace SignMower.Platform.Tests.Scene;

/// <summary>A component that does nothing, for references that must point somewhere.</summary>
internal sealed class Silent : Script
{
}
