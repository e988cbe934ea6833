using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// Where the mower may stand without its blade touching a flower. The bot drives only along world x and
/// z, and the blade is square to the mower, so the blade covers the same upright rectangle around the
/// mower whichever of the four ways it faces; a place is free when that rectangle, grown by a margin,
/// clears every flower's outline. The lawn's ground bounds the places too, so the mower never falls off.
/// </summary>
public sealed class BladeSpace
{
    /// <summary>The lawn's ground reaches ±5.9; the mower's body must stay well inside it.</summary>
    public static readonly Vector2 BoundsMin = new(-5.35f, -5.6f);
    public static readonly Vector2 BoundsMax = new(5.35f, 5.35f);

    /// <summary>How far the planner keeps the blade off a flower.</summary>
    public const float PlanMargin = 0.04f;

    /// <summary>The last check before each step: the blade must not touch a flower, however slightly.</summary>
    public const float StepMargin = 0.005f;

    /// <summary>Leg checks sample the way this finely.</summary>
    public const float SampleStep = 0.01f;

    private readonly IReadOnlyList<Footprint> flowers;

    public BladeSpace(LawnSurvey survey, bool avoidFlowers = true)
    {
        float offset = survey.BladeOffset.Length();
        Cover = new Vector2(MathF.Max(survey.BladeHalf.X, survey.BladeHalf.Y) + offset);
        Reach = new Vector2(MathF.Min(survey.BladeHalf.X, survey.BladeHalf.Y) - offset);
        flowers = avoidFlowers ? survey.Flowers : Array.Empty<Footprint>();
    }

    /// <summary>Half the rectangle the blade may cover around the mower, whichever way it faces.</summary>
    public Vector2 Cover { get; }

    /// <summary>Half the rectangle the blade surely covers around the mower, whichever way it faces.</summary>
    public Vector2 Reach { get; }

    public IReadOnlyList<Footprint> Flowers => flowers;

    public static bool InBounds(Vector2 p) =>
        p.X >= BoundsMin.X && p.X <= BoundsMax.X && p.Y >= BoundsMin.Y && p.Y <= BoundsMax.Y;

    public bool IsFree(Vector2 p, float margin = PlanMargin)
    {
        if (!InBounds(p)) return false;
        var half = Cover + new Vector2(margin);
        foreach (var f in flowers)
            if (f.Overlaps(p, half)) return false;
        return true;
    }

    /// <summary>Whether the straight way from <paramref name="a"/> to <paramref name="b"/> stays free.</summary>
    public bool IsFreeLeg(Vector2 a, Vector2 b, float margin = PlanMargin)
    {
        float length = Vector2.Distance(a, b);
        int n = Math.Max(1, (int)MathF.Ceiling(length / SampleStep));
        for (int i = 0; i <= n; i++)
            if (!IsFree(Vector2.Lerp(a, b, i / (float)n), margin)) return false;
        return true;
    }

    /// <summary>Whether the blade, with the mower at <paramref name="p"/>, surely cuts <paramref name="weed"/> (with some slack).</summary>
    public bool Cuts(Vector2 p, Weed weed, float slack = 0.03f)
    {
        var d = Vector2.Abs(p - weed.Position);
        var reach = Reach + weed.Half - new Vector2(slack);
        return d.X < reach.X && d.Y < reach.Y;
    }
}
