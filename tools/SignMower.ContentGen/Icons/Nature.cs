/*
 * Draws plants, animals, weather and landscape from fixed coordinates in a −1..1 square, y up.
 * Each symbol is built part by part, with the builder's Color, and Weight where it matters,
 * switched before the part that needs it. The Christmas tree draws Pine inside a smaller placement
 * and adds a star from Marks, and the leaf is drawn inside a turned placement; the other symbols
 * use the caller's placement directly. A placement lasts until its using block ends, so
 * coordinates inside and outside such a block are not interchangeable.
 */
using SignMower.ContentGen.Drawing;
using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Icons;

/// <summary>Plants, animals, weather and landscape.</summary>
public static class Nature
{
    public static void Tree(FigureBuilder b, Rgb crown, Rgb trunk)
    {
        b.Color = trunk;
        b.Weight = 1.3;
        b.Line((0, -0.9), (0, 0.1));
        b.Weight = 0.9;
        b.Line((0, -0.05), (0.3, 0.25));
        b.Color = crown;
        b.Weight = 1;
        // The crown reaches down to 0.32 − 0.56 = −0.24, so the top of the trunk and the whole
        // branch lie inside the ring.
        b.Ring(0, 0.32, 0.56);
    }

    public static void Pine(FigureBuilder b, Rgb needles, Rgb trunk)
    {
        b.Color = trunk;
        b.Weight = 1.3;
        b.Line((0, -0.56), (0, -0.92));
        b.Color = needles;
        b.Weight = 1;
        // The outline goes down the left side in three tiers and comes back up the right. The
        // right-hand points mirror the left in reverse order, so change them in pairs.
        b.Loop((0, 0.92), (-0.42, 0.42), (-0.22, 0.42), (-0.62, -0.06), (-0.36, -0.06), (-0.82, -0.56),
            (0.82, -0.56), (0.36, -0.06), (0.62, -0.06), (0.22, 0.42), (0.42, 0.42));
    }

    public static void ChristmasTree(FigureBuilder b)
    {
        // The placement has to close before the star and baubles are drawn, as their coordinates
        // belong to the outer square. The pine's tip lands at 0.92 × 0.9 − 0.08 = 0.75, just under
        // the star's centre at 0.78.
        using (b.Place(0, -0.08, 0.9))
        {
            Pine(b, Palette.Green, Palette.Brown);
        }
        b.Color = Palette.Yellow;
        b.Weight = 0.9;
        b.Path(Marks.StarPoints(0, 0.78, 0.24, 0.1), true);
        b.Color = Palette.Red;
        b.Dot(-0.3, -0.3, 0.04);
        b.Dot(0.28, 0.05, 0.04);
    }

    public static void Flower(FigureBuilder b, Rgb petals, Rgb heart, Rgb stem)
    {
        b.Color = stem;
        b.Weight = 1;
        b.Line((0, 0.0), (0, -0.9));
        b.Ellipse(0.3, -0.52, 0.24, 0.11, 35);
        b.Color = petals;
        for (var k = 0; k < 5; k++)
        {
            // Neighbouring petal centres are 2 × 0.33 × sin 36° = 0.39 apart, slightly less than
            // two radii of 0.2, so the rings just overlap into a closed wreath.
            var c = new Vec2(0, 0.38) + Vec2.FromAngle(90 + 72 * k) * 0.33;
            b.Ring(c.X, c.Y, 0.2);
        }
        b.Color = heart;
        b.Dot(0, 0.38, 0.06);
    }

    /// <summary>
    /// Variant 1 turns the flake by half the step between arms and variant 2 has longer, wider
    /// forks set further out. Other values draw the same flake as 0.
    /// </summary>
    public static void Snowflake(FigureBuilder b, Rgb color, int variant = 0)
    {
        b.Color = color;
        b.Weight = 0.95;
        for (var k = 0; k < 6; k++)
        {
            var a = 90 + 60 * k + (variant == 1 ? 30 : 0);
            var d = Vec2.FromAngle(a);
            b.Line((0, 0), (d.X * 0.92, d.Y * 0.92));
            var (fork, branch, spread) = variant == 2 ? (0.6, 0.34, 52.0) : (0.55, 0.28, 45.0);
            var root = d * fork;
            // Both fork tips lean outwards from a point on the arm. In the plain flake they reach
            // 0.55 + 0.28 × cos 45° = 0.75 along it, short of the arm's end at 0.92.
            var l = Vec2.FromAngle(a + spread) * branch + root;
            var r = Vec2.FromAngle(a - spread) * branch + root;
            b.Line((l.X, l.Y), (root.X, root.Y), (r.X, r.Y));
        }
    }

    public static void Snowman(FigureBuilder b, Rgb body, Rgb hat, Rgb nose)
    {
        b.Color = body;
        b.Weight = 1;
        b.Ring(0, -0.42, 0.46);
        // Head and body touch at y = 0.04: −0.42 + 0.46 from below and 0.34 − 0.3 from above.
        // Changing one radius alone opens a gap or makes them overlap.
        b.Ring(0, 0.34, 0.3);
        b.Color = hat;
        b.Weight = 1.1;
        b.Line((-0.32, 0.7), (0.32, 0.7));
        b.Fill((-0.18, 0.7), (-0.18, 0.96), (0.18, 0.96), (0.18, 0.7));
        b.Color = nose;
        // The nose starts inside the head and its tip at x = 0.45 sticks out past the head's edge
        // at 0.3.
        b.Fill((0.05, 0.38), (0.05, 0.26), (0.45, 0.3));
        b.Color = hat;
        b.Dot(0, -0.25, 0.02);
        b.Dot(0, -0.55, 0.02);
    }

    public static void Mountain(FigureBuilder b, Rgb rock, Rgb snow)
    {
        b.Color = rock;
        b.Weight = 1;
        b.Line((-0.95, -0.7), (-0.38, 0.4), (-0.05, -0.05), (0.35, 0.75), (0.95, -0.7));
        b.Color = snow;
        b.Weight = 0.9;
        // The snow line begins on the left slope of the higher peak, which passes x = 0.125 at
        // this height.
        b.Line((0.12, 0.3), (0.25, 0.42), (0.38, 0.3), (0.52, 0.4));
        b.Line((-0.95, -0.78), (0.95, -0.78));
    }

    /// <summary>A cliff on the right with rocks tumbling down.</summary>
    public static void FallingRocks(FigureBuilder b, Rgb cliff, Rgb rocks)
    {
        b.Color = cliff;
        b.Weight = 1;
        b.Line((0.55, 0.9), (0.55, -0.85), (-0.92, -0.85));
        b.Color = rocks;
        b.Disc(0.18, 0.5, 0.15);
        b.Disc(-0.1, 0.02, 0.2);
        b.Disc(-0.5, -0.5, 0.22);
    }

    public static void Leaf(FigureBuilder b, Rgb color, Rgb rib)
    {
        var shape = new List<Vec2>();
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16.0;
            shape.Add(new Vec2(-0.75 + 1.5 * t, 0.42 * Math.Sin(Math.PI * t)));
        }
        // The way back skips both tips, which the first loop already added, so the closed outline
        // has 32 distinct points.
        for (var i = 15; i > 0; i--)
        {
            var t = i / 16.0;
            shape.Add(new Vec2(-0.75 + 1.5 * t, -0.42 * Math.Sin(Math.PI * t)));
        }
        using (b.Place(0.05, 0.05, 1.05, 40))
        {
            b.Color = color;
            b.Weight = 1;
            b.Path(shape, true);
            b.Color = rib;
            b.Weight = 0.9;
            // The rib starts 0.2 outside the leaf's left tip, forming a stalk, and stops 0.2
            // before the right one. It follows the leaf's axis because both are drawn in the same
            // turned placement.
            b.Line((-0.95, 0), (0.55, 0));
        }
    }

    /// <summary>A fish swimming left.</summary>
    public static void Fish(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Ellipse(-0.15, 0, 0.58, 0.34);
        // The tail's point at 0.42 falls just inside the body's right end, −0.15 + 0.58 = 0.43,
        // which joins the two.
        b.Loop((0.42, 0), (0.88, 0.34), (0.88, -0.34));
        b.Dot(-0.45, 0.08, 0.03);
    }

    /// <summary>Gulls in flight: a few shallow "m" strokes.</summary>
    public static void Birds(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        (double X, double Y, double S)[] birds = [(-0.3, 0.35, 1.0), (0.45, 0.6, 0.75), (0.25, -0.35, 0.85)];
        foreach (var (x, y, s) in birds)
        {
            // Each wing arcs over the top from 160 to 20 degrees. The centres are one radius
            // either side of x, so the wings almost meet in the middle at any size s.
            b.Arc(x - 0.3 * s, y, 0.3 * s, 160, 20);
            b.Arc(x + 0.3 * s, y, 0.3 * s, 160, 20);
        }
    }

    /// <summary>
    /// Only filled shapes are used, and Weight is left as the caller had it.
    /// </summary>
    public static void Paw(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.FillEllipse(0, -0.38, 0.44, 0.34);
        b.Disc(-0.6, 0.12, 0.17);
        b.Disc(-0.22, 0.48, 0.18);
        b.Disc(0.22, 0.48, 0.18);
        b.Disc(0.6, 0.12, 0.17);
    }

    public static void Snail(FigureBuilder b, Rgb shell, Rgb body)
    {
        b.Color = body;
        b.Weight = 1;
        b.Line((-0.72, 0.2), (-0.8, -0.52), (0.82, -0.52));
        b.Line((-0.72, 0.2), (-0.92, 0.45));
        b.Color = shell;
        var spiral = Enumerable.Range(0, 60).Select(i =>
        {
            // Dividing by 59 makes the last of the 60 points reach the full 1.6 turns. The radius
            // grows evenly from 0.04 to 0.56 on the way.
            var t = i / 59.0 * Math.PI * 3.2;
            var r = 0.04 + 0.52 * t / (Math.PI * 3.2);
            return new Vec2(0.12, 0.05) + new Vec2(Math.Cos(-t + Math.PI), Math.Sin(-t + Math.PI)) * r;
        });
        b.Path(spiral, false);
    }

    /// <summary>A shoe print: sole and heel.</summary>
    public static void Footprint(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        // The sole ends at −0.27 and the heel begins at −0.44; the 0.17 between them keeps the two
        // outlines apart.
        b.Ellipse(0, 0.28, 0.34, 0.55);
        b.Ellipse(0, -0.66, 0.26, 0.22);
    }

    public static void Icicles(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.3;
        b.Line((-0.92, 0.72), (0.92, 0.72));
        b.Weight = 0.9;
        (double X, double Len)[] drops = [(-0.6, 1.1), (-0.05, 1.55), (0.52, 0.95)];
        foreach (var (x, len) in drops)
        {
            // The length is measured down from the bar at 0.72, so the longest icicle ends at 0.72
            // − 1.55 = −0.83.
            b.Loop((x - 0.17, 0.72), (x, 0.72 - len), (x + 0.17, 0.72));
        }
    }

    public static void Windsock(FigureBuilder b, Rgb pole, Rgb sock)
    {
        b.Color = pole;
        b.Weight = 1.1;
        b.Line((-0.75, -0.92), (-0.75, 0.82));
        b.Color = sock;
        b.Weight = 1;
        b.Loop((-0.75, 0.82), (0.85, 0.6), (0.85, 0.28), (-0.75, 0.16));
        // The stripe crosses the sock halfway along, where its edges are at about 0.71 and 0.22.
        b.Line((0.05, 0.72), (0.05, 0.22));
    }
}
