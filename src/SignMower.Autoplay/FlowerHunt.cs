using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// The way to lose a level on purpose: drive over every flower, nearest first. With as many lives as
/// flowers the lives run down to exactly none, however many flowers one touch takes together.
/// </summary>
public static class FlowerHunt
{
    public static List<Vector2> Plan(LawnSurvey survey, BladeSpace open, Vector2 from)
    {
        var left = survey.Flowers.Select(f => f.Center).ToList();
        var route = new List<Vector2>();
        var paths = new GridPaths(open);
        var at = from;
        while (left.Count > 0)
        {
            var next = left.OrderBy(c => Vector2.Distance(at, c)).First();
            left.Remove(next);
            var way = paths.Find(at, next);
            if (way is null) continue;
            route.AddRange(way);
            at = next;
        }
        return route;
    }
}
