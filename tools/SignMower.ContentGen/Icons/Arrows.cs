using SignMower.ContentGen.Drawing;
using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Icons;

/// <summary>Direction arrows. Mirror or rotate the placement for the other directions.</summary>
public static class Arrows
{
    public static void Straight(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.2;
        b.Line((0, -0.85), (0, 0.4));
        b.Head(0, 0.92, 90, 0.62, 0.48);
    }

    /// <summary>Up, then a bend to the right.</summary>
    public static void Turn(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.2;
        b.Line((-0.45, -0.85), (-0.45, 0.0));
        b.Arc(-0.05, 0.0, 0.4, 180, 90);
        b.Line((-0.05, 0.4), (0.45, 0.4));
        b.Head(0.95, 0.4, 0, 0.6, 0.45);
    }

    public static void UTurn(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.2;
        b.Line((0.45, -0.85), (0.45, 0.2));
        b.Arc(0, 0.2, 0.45, 0, 180);
        b.Line((-0.45, 0.2), (-0.45, -0.3));
        b.Head(-0.45, -0.88, 270, 0.6, 0.42);
    }

    /// <summary>Two arrows side by side, one up and one down.</summary>
    public static void TwoWay(FigureBuilder b, Rgb color)
    {
        using (b.Place(-0.42, 0, 0.95))
        {
            Straight(b, color);
        }
        using (b.Place(0.42, 0, 0.95, 180))
        {
            Straight(b, color);
        }
    }

    /// <summary>Three arrows chasing each other counter-clockwise round a circle.</summary>
    public static void Roundabout(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.1;
        for (var k = 0; k < 3; k++)
        {
            var a0 = 90 + 120 * k;
            var end = a0 + 62;
            b.Arc(0, 0, 0.62, a0, end);
            // The head runs along the chord from the arc's end to a point further round.
            var from = Vec2.FromAngle(end - 8) * 0.62;
            var tip = Vec2.FromAngle(end + 38) * 0.62;
            var chord = tip - from;
            b.Head(tip.X, tip.Y, Math.Atan2(chord.Y, chord.X) * 180 / Math.PI, chord.Length, 0.34);
        }
    }

    /// <summary>A road bending to the left ahead.</summary>
    public static void Bend(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.2;
        b.Line((0.35, -0.85), (0.35, -0.15));
        b.Arc(-0.3, -0.15, 0.65, 0, 62);
        b.Head(-0.5, 0.78, 152, 0.58, 0.42);
    }

    /// <summary>A winding road: two bends, then the arrowhead.</summary>
    public static void Winding(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.2;
        var pts = Enumerable.Range(0, 25).Select(i =>
        {
            var t = i / 24.0;
            return new Vec2(0.42 * Math.Sin(t * Math.PI * 2), -0.88 + t * 1.25);
        });
        b.Path(pts, false);
        b.Head(0, 0.92, 90, 0.58, 0.42);
    }

    /// <summary>A long arrow to the right (one-way street).</summary>
    public static void Long(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.3;
        b.Line((-0.9, 0), (0.35, 0));
        b.Head(0.95, 0, 0, 0.62, 0.48);
    }
}
