using System.Numerics;

namespace SignMower.Platform.UI.Focus;

/// <summary>How the focus walks among the reachable controls: in reading order, or towards a direction.</summary>
public static class FocusOrder
{
    /// <summary>Rows from the top of the screen down, each row left to right; a row is what overlaps its first control's height.</summary>
    public static List<FocusTarget> Reading(IEnumerable<FocusTarget> targets)
    {
        var byTop = targets.OrderByDescending(t => t.Rect.YMax).ThenBy(t => t.Rect.X).ToList();
        var ordered = new List<FocusTarget>(byTop.Count);
        var row = new List<FocusTarget>();
        foreach (var t in byTop)
        {
            if (row.Count > 0 && t.Rect.Center.Y < row[0].Rect.YMin)
            {
                ordered.AddRange(row.OrderBy(r => r.Rect.Center.X));
                row.Clear();
            }
            row.Add(t);
        }
        ordered.AddRange(row.OrderBy(r => r.Rect.Center.X));
        return ordered;
    }

    /// <summary>
    /// The nearest control whose centre lies towards <paramref name="direction"/> (screen axes, y up) from
    /// <paramref name="from"/>; a control off to the side counts as twice as far. Null when none lies that way.
    /// </summary>
    public static FocusTarget? Toward(IReadOnlyList<FocusTarget> targets, FocusTarget from, Vector2 direction)
    {
        var dir = Vector2.Normalize(direction);
        var origin = from.Rect.Center;
        FocusTarget? best = null;
        float bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            if (t.Control == from.Control) continue;
            var d = t.Rect.Center - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float aside = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            // Only what lies within 60 degrees of the direction, so Down never lands on a control beside.
            if (aside > along * 1.75f) continue;
            float score = along + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = t;
            }
        }
        return best;
    }
}
