namespace SignMower.Content;

/// <summary>Where the effect templates are registered.</summary>
public static class EffectPaths
{
    public const string WinFire = "Prefab/Effects/WinFire";
}
