namespace SignMower.Platform.Runtime;

/// <summary>The engine's random numbers: integer ranges exclude the upper bound, float ranges include both.</summary>
public static class Chance
{
    public static int Between(int minInclusive, int maxExclusive) => Engine.RequireCurrent().Random.Between(minInclusive, maxExclusive);
    public static float Between(float minInclusive, float maxInclusive) => Engine.RequireCurrent().Random.Between(minInclusive, maxInclusive);
    public static float Fraction => Engine.RequireCurrent().Random.Fraction();
}
