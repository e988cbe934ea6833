/*
 * Draws frameless symbols into a square of roughly −1..1 with y pointing up, as strokes, closed
 * outlines and dots on the builder it is given. Each drawing method sets Color and Weight before
 * the strokes they apply to, because both persist on the builder from one stroke to the next. The
 * methods that return points draw nothing: they yield an outline or wave lazily, and a caller
 * hands it to Path, closed or open. Other icon classes reuse the star and wave points, so a change
 * to their order or phase also shows in those icons.
 */
using SignMower.ContentGen.Drawing;
using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Icons;

/// <summary>Symbols without a frame: hearts, stars, crosses and the like.</summary>
public static class Marks
{
    public static void Plus(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        // Bold enough to read as a cross, not so fat that a teaching level's wide stroke rounds it into a clover.
        b.Weight = 1.3;
        b.Line((0, -0.7), (0, 0.7));
        b.Line((-0.7, 0), (0.7, 0));
    }

    public static void Heart(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.1;
        b.Path(HeartPoints(), true);
    }

    /// <summary>
    /// Samples the curve at 72 angles, 5 degrees apart. The end angle is left out because it would
    /// repeat the first point; the caller closes the outline instead.
    /// </summary>
    public static IEnumerable<Vec2> HeartPoints()
    {
        for (var i = 0; i < 72; i++)
        {
            var t = i * Math.PI * 2 / 72;
            var x = 16 * Math.Pow(Math.Sin(t), 3);
            var y = 13 * Math.Cos(t) - 5 * Math.Cos(2 * t) - 2 * Math.Cos(3 * t) - Math.Cos(4 * t);
            // The shift by 3.5 and the two divisors bring the curve into the unit square. x peaks
            // at 16 / 18 = 0.89; the notch (t = 0) lands at (5 + 3.5) / 17 = 0.5 and the bottom
            // tip (t = π) at (−17 + 3.5) / 17 = −0.79.
            yield return new Vec2(x / 18.0, (y + 3.5) / 17.0);
        }
    }

    /// <summary>
    /// The inner radius is an absolute length beside the fixed outer radius of 0.95, not a fraction
    /// of it.
    /// </summary>
    public static void Star(FigureBuilder b, Rgb color, double inner = 0.42)
    {
        b.Color = color;
        b.Weight = 1;
        b.Path(StarPoints(0, 0, 0.95, inner), true);
    }

    public static IEnumerable<Vec2> StarPoints(double x, double y, double outer, double inner)
    {
        for (var i = 0; i < 10; i++)
        {
            // Even steps are tips and odd steps are notches, so ten points 36 degrees apart make
            // five tips. Step 0 is the tip at 90 degrees, straight up; step 1 is a notch at 126.
            var r = i % 2 == 0 ? outer : inner;
            yield return new Vec2(x, y) + Vec2.FromAngle(90 + 36 * i) * r;
        }
    }

    public static void Exclamation(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.4;
        // The bar ends at −0.3 and the dot's centre is at −0.78, 0.48 lower. A heavier weight eats
        // into that gap and would run the two together.
        b.Line((0, 0.85), (0, -0.3));
        b.Dot(0, -0.78, 0.1);
    }

    /// <summary>The railway crossing's crossbuck.</summary>
    public static void Crossbuck(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.3;
        b.Line((-0.85, 0.6), (0.85, -0.6));
        b.Line((-0.85, -0.6), (0.85, 0.6));
    }

    /// <summary>Two beamed quavers.</summary>
    public static void Note(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.FillEllipse(-0.48, -0.62, 0.27, 0.2, 20);
        b.FillEllipse(0.42, -0.45, 0.27, 0.2, 20);
        // The stems stand just inside the right edge of their note heads: −0.48 + 0.27 = −0.21
        // against −0.25 here, and 0.69 against 0.65 for the other. The beam below reuses both stem
        // tops, so move them together.
        b.Line((-0.25, -0.58), (-0.25, 0.6));
        b.Line((0.65, -0.42), (0.65, 0.78));
        b.Weight = 1.4;
        b.Line((-0.25, 0.6), (0.65, 0.78));
    }

    public static void Lightning(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Loop((0.2, 0.95), (-0.5, -0.08), (-0.05, -0.08), (-0.25, -0.95), (0.5, 0.12), (0.05, 0.12));
    }

    /// <summary>A water drop; with <paramref name="flame"/> the same outline holds an inner flame.</summary>
    public static void Drop(FigureBuilder b, Rgb color, bool flame = false)
    {
        b.Color = color;
        b.Weight = 1;
        b.Path(DropPoints(0, -0.25, 0.55, 1.15), true);
        if (flame)
        {
            b.Color = Palette.Yellow;
            b.Weight = 0.9;
            // The inner drop spans −0.65 to 0, well within the outer one's −0.8 to 0.9.
            b.Path(DropPoints(0, -0.45, 0.2, 0.45), true);
        }
    }

    /// <summary>
    /// Here y is the centre of the round bottom, not of the whole drop, and the height is measured
    /// from there to the tip. With y = −0.25, r = 0.55 and height 1.15 the drop runs from −0.8 up
    /// to 0.9.
    /// </summary>
    public static IEnumerable<Vec2> DropPoints(double x, double y, double r, double height)
    {
        // The arc runs from the right through the bottom to the left. The points after it climb
        // the left side and come down the right, so the order must stay or the outline crosses
        // itself.
        foreach (var p in FigureBuilder.ArcPoints(x, y, r, 0, -180))
        {
            yield return p;
        }
        yield return new Vec2(x - r * 0.9, y + height * 0.35);
        yield return new Vec2(x - r * 0.45, y + height * 0.72);
        yield return new Vec2(x, y + height);
        yield return new Vec2(x + r * 0.45, y + height * 0.72);
        yield return new Vec2(x + r * 0.9, y + height * 0.35);
    }

    /// <summary>Three wavy lines of water.</summary>
    public static void Waves(FigureBuilder b, Rgb color, int count = 3)
    {
        b.Color = color;
        b.Weight = 1;
        for (var k = 0; k < count; k++)
        {
            // Centres the rows on y = 0, half a unit apart: three rows give 0.5, 0 and −0.5, two
            // give 0.25 and −0.25. Five would put the outer rows at ±1, with crests beyond the
            // square.
            var y0 = (count - 1) * 0.25 - k * 0.5;
            b.Path(Wave(-0.85, 0.85, y0, 0.13, 0.62), false);
        }
    }

    /// <summary>
    /// Yields 37 points, both ends included, starting at phase zero. The step count is fixed, so a
    /// longer run of periods gets fewer points for each. The period must not be zero, since it is a
    /// divisor.
    /// </summary>
    public static IEnumerable<Vec2> Wave(double x0, double x1, double y, double amp, double period)
    {
        const int Steps = 36;
        for (var i = 0; i <= Steps; i++)
        {
            var x = x0 + (x1 - x0) * i / Steps;
            yield return new Vec2(x, y + amp * Math.Sin((x - x0) / period * Math.PI * 2));
        }
    }

    /// <summary>A wave running upwards from y0 to y1 around the line x (steam, smoke, skid marks).</summary>
    public static IEnumerable<Vec2> RisingWave(double y0, double y1, double x, double amp, double period) =>
        Wave(y0, y1, x, amp, period).Select(p => new Vec2(p.Y, p.X));

    public static void Sun(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Ring(0, 0, 0.4);
        for (var k = 0; k < 8; k++)
        {
            var d = Vec2.FromAngle(45 * k);
            b.Line((d.X * 0.65, d.Y * 0.65), (d.X * 0.92, d.Y * 0.92));
        }
    }

    /// <summary>A crescent moon with a small star.</summary>
    public static void Moon(FigureBuilder b, Rgb moon, Rgb star)
    {
        b.Color = moon;
        b.Weight = 1;
        var outer = FigureBuilder.ArcPoints(-0.15, 0, 0.78, 55, 305).ToList();
        // The inner arc runs backwards, from bottom to top, so that it picks up near the outer
        // arc's lower end and finishes near its upper start. Run the other way, the joined outline
        // would cross itself.
        var inner = FigureBuilder.ArcPoints(0.22, 0.02, 0.6, 270, 90).ToList();
        b.Path(outer.Concat(inner), true);
        b.Color = star;
        b.Weight = 0.9;
        b.Path(StarPoints(0.58, 0.55, 0.3, 0.13), true);
    }

    public static void Crystal(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Loop((0, -0.92), (-0.88, 0.28), (-0.48, 0.75), (0.48, 0.75), (0.88, 0.28));
        b.Line((-0.88, 0.28), (0.88, 0.28));
        // One stroke draws the facets: down from the top left corner to the tip and back up to the
        // top right. It reuses the outline's corners and the height of the cross line, 0.28.
        b.Line((-0.48, 0.75), (-0.22, 0.28), (0, -0.92), (0.22, 0.28), (0.48, 0.75));
    }

    public static void Lantern(FigureBuilder b, Rgb body, Rgb trim)
    {
        b.Color = body;
        b.Weight = 1;
        b.Ellipse(0, 0.02, 0.62, 0.5);
        // Sharing the outer ellipse's centre and height makes the two meet at top and bottom.
        b.Ellipse(0, 0.02, 0.22, 0.5);
        b.Color = trim;
        b.Weight = 1.2;
        b.Line((-0.3, 0.6), (0.3, 0.6));
        b.Line((-0.3, -0.56), (0.3, -0.56));
        b.Weight = 1;
        b.Line((0, 0.6), (0, 0.92));
        b.Line((0, -0.56), (0, -0.92));
    }

    public static void Balloons(FigureBuilder b, Rgb a, Rgb c, Rgb d)
    {
        (double X, double Y, Rgb Color)[] balloons = [(-0.45, 0.3, a), (0.08, 0.55, c), (0.55, 0.22, d)];
        foreach (var (x, y, color) in balloons)
        {
            // Colour and weight are set again for each string because the previous balloon's
            // settings would otherwise carry over.
            b.Color = Palette.Black;
            b.Weight = 0.8;
            b.Line((x, y - 0.36), (0, -0.88));
            b.Color = color;
            b.Weight = 1;
            b.Ellipse(x, y, 0.27, 0.34);
        }
    }

    /// <summary>A chequered finishing flag.</summary>
    public static void FinishFlag(FigureBuilder b, Rgb pole, Rgb flag)
    {
        b.Color = pole;
        b.Weight = 1.1;
        b.Line((-0.72, -0.92), (-0.72, 0.86));
        b.Color = flag;
        b.Weight = 1;
        b.Loop((-0.72, 0.86), (0.82, 0.86), (0.82, 0.02), (-0.72, 0.02));
        // The flag is split at y = 0.44 and at x = −0.2 and 0.3; filling three of the six cells
        // gives the chequer.
        b.Fill((-0.72, 0.86), (-0.2, 0.86), (-0.2, 0.44), (-0.72, 0.44));
        b.Fill((0.3, 0.86), (0.82, 0.86), (0.82, 0.44), (0.3, 0.44));
        b.Fill((-0.2, 0.44), (0.3, 0.44), (0.3, 0.02), (-0.2, 0.02));
    }

    /// <summary>Three links of a snow chain along the diagonal.</summary>
    public static void Chain(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Ellipse(-0.5, -0.5, 0.42, 0.22, 45);
        b.Ellipse(0, 0, 0.42, 0.22, -45);
        b.Ellipse(0.5, 0.5, 0.42, 0.22, 45);
    }

    /// <summary>A square maze path spiralling in.</summary>
    public static void Maze(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        // A single open stroke. Its lanes are about 0.48 apart, which is the room the stroke width
        // has before neighbouring turns merge.
        b.Line((-0.88, -0.88), (0.88, -0.88), (0.88, 0.88), (-0.88, 0.88), (-0.88, -0.4), (0.4, -0.4), (0.4, 0.4), (-0.4, 0.4), (-0.4, 0.05));
    }

    /// <summary>A stroke-font label, e.g. "30" or "WC".</summary>
    public static void Label(FigureBuilder b, Rgb color, string text, double height = 1.2, double weight = 1)
    {
        b.Color = color;
        b.Weight = weight;
        b.Text(text, 0, 0, height);
    }

    /// <summary>Three circling arrows.</summary>
    public static void Recycle(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.1;
        for (var k = 0; k < 3; k++)
        {
            var a = 90 + 120 * k;
            var p0 = Vec2.FromAngle(a + 18) * 0.72;
            // Each arrow covers 84 of its 120 degrees, along a straight chord between two points
            // at radius 0.72, which leaves 36 degrees before the next one starts.
            var p1 = Vec2.FromAngle(a + 102) * 0.72;
            var dir = p1 - p0;
            var along = dir * (1 / dir.Length);
            // The shaft stops 0.3 short of the chord's end so that it doesn't run on through the
            // head, which is placed 0.15 beyond that end.
            var shaftEnd = p1 - along * 0.3;
            b.Line((p0.X, p0.Y), (shaftEnd.X, shaftEnd.Y));
            b.Head(p1.X + along.X * 0.15, p1.Y + along.Y * 0.15, Math.Atan2(along.Y, along.X) * 180 / Math.PI, 0.5, 0.34);
        }
    }
}
