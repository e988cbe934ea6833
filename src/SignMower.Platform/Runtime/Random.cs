namespace SignMower.Platform;

/// <summary>The engine's random numbers: integer ranges exclude the upper bound, float ranges include both.</summary>
public static class Random
{
    public static int Range(int minInclusive, int maxExclusive) => Engine.RequireCurrent().Random.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Engine.RequireCurrent().Random.Range(minInclusive, maxInclusive);
    public static float value => Engine.RequireCurrent().Random.Value();
}
