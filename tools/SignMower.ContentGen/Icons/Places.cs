/*
 * Draws buildings, furniture and road features from fixed coordinates in a −1..1 square, y up. It
 * opens no placements, so a symbol lands wherever the caller's current placement puts it. Color
 * and Weight stay in force until they are reassigned, and several parts rely on that by reusing
 * the setting of the part before. Water, steam and smoke come from the wave points in Marks and
 * are drawn as open paths.
 */
using SignMower.ContentGen.Drawing;

namespace SignMower.ContentGen.Icons;

/// <summary>Buildings, furniture and road features.</summary>
public static class Places
{
    public static void House(FigureBuilder b, Rgb roof, Rgb walls, bool chimney = false)
    {
        b.Color = walls;
        b.Weight = 1;
        // The walls are left open at the top; the roof stroke covers that side.
        b.Line((-0.62, 0.12), (-0.62, -0.86), (0.62, -0.86), (0.62, 0.12));
        b.Line((-0.16, -0.86), (-0.16, -0.36), (0.16, -0.36), (0.16, -0.86));
        if (chimney)
        {
            // Still drawn in the wall colour. The chimney's foot at 0.4 meets the roof, which
            // passes about 0.42 at x = 0.45.
            b.Line((0.45, 0.4), (0.45, 0.72));
            b.Color = Palette.Black;
            b.Weight = 0.8;
            b.Arc(0.62, 0.84, 0.14, 200, 20);
        }
        // The roof sets its own colour and weight after the chimney block because the smoke leaves
        // black and 0.8 behind.
        b.Color = roof;
        b.Weight = 1.15;
        b.Line((-0.9, 0.04), (0, 0.8), (0.9, 0.04));
    }

    public static void Tent(FigureBuilder b, Rgb canvas, Rgb door)
    {
        b.Color = canvas;
        b.Weight = 1;
        b.Loop((0, 0.78), (-0.9, -0.7), (0.9, -0.7));
        b.Color = door;
        // The door stands on the tent's base line at −0.7 and keeps the canvas weight.
        b.Line((-0.26, -0.7), (0, -0.12), (0.26, -0.7));
    }

    public static void Bench(FigureBuilder b, Rgb wood, Rgb legs)
    {
        b.Color = legs;
        b.Weight = 1;
        b.Line((-0.6, 0.5), (-0.6, -0.75));
        b.Line((0.6, 0.5), (0.6, -0.75));
        b.Color = wood;
        b.Weight = 1.1;
        b.Line((-0.88, -0.12), (0.88, -0.12));
        b.Line((-0.88, 0.42), (0.88, 0.42));
    }

    public static void PicnicTable(FigureBuilder b, Rgb wood)
    {
        b.Color = wood;
        b.Weight = 1.1;
        b.Line((-0.88, 0.35), (0.88, 0.35));
        b.Line((-0.9, -0.32), (0.9, -0.32));
        b.Weight = 1;
        // The legs slant inwards from the ground to the table top and cross the seat board at
        // about x = ±0.43, which ties the two boards together.
        b.Line((-0.6, -0.88), (-0.22, 0.35));
        b.Line((0.6, -0.88), (0.22, 0.35));
    }

    public static void TrashBin(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Loop((-0.52, 0.42), (-0.4, -0.88), (0.4, -0.88), (0.52, 0.42));
        // The lid hovers 0.18 above the bin's open edge, and the handle that follows stands on it.
        b.Line((-0.68, 0.6), (0.68, 0.6));
        b.Line((-0.16, 0.6), (-0.16, 0.85), (0.16, 0.85), (0.16, 0.6));
        b.Weight = 0.85;
        b.Line((0, 0.2), (0, -0.66));
    }

    public static void Bridge(FigureBuilder b, Rgb deck, Rgb water)
    {
        b.Color = deck;
        b.Weight = 1.1;
        b.Line((-0.95, 0.25), (0.95, 0.25));
        b.Weight = 1;
        // The arch peaks at −0.5 + 0.7 = 0.2, only 0.05 under the deck, so the two strokes run
        // together at the crown.
        b.Arc(0, -0.5, 0.7, 0, 180);
        b.Color = water;
        b.Path(Marks.Wave(-0.9, 0.9, -0.82, 0.08, 0.45), false);
    }

    public static void Tunnel(FigureBuilder b, Rgb arch, Rgb road)
    {
        b.Color = arch;
        b.Weight = 1.1;
        b.Arc(0, -0.35, 0.82, 0, 180);
        // The walls continue from the ends of the arch at (±0.82, −0.35). A new radius or centre
        // height has to be carried over to both of them.
        b.Line((-0.82, -0.35), (-0.82, -0.88));
        b.Line((0.82, -0.35), (0.82, -0.88));
        b.Color = road;
        b.Weight = 0.9;
        // The road's edges close in from 0.8 apart to 0.24, which gives the depth.
        b.Line((-0.4, -0.88), (-0.12, -0.1));
        b.Line((0.4, -0.88), (0.12, -0.1));
    }

    public static void Stairs(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.1;
        // Four equal steps, each rising 0.4 and running 0.44, drawn as one open stroke.
        b.Line((-0.88, -0.82), (-0.88, -0.42), (-0.44, -0.42), (-0.44, -0.02), (0.0, -0.02), (0.0, 0.38), (0.44, 0.38), (0.44, 0.78), (0.88, 0.78));
    }

    public static void Lighthouse(FigureBuilder b, Rgb tower, Rgb light)
    {
        b.Color = tower;
        b.Weight = 1;
        b.Loop((-0.3, -0.88), (-0.17, 0.3), (0.17, 0.3), (0.3, -0.88));
        // The band spans the tapering tower, whose sides are about 0.24 from the centre at this
        // height.
        b.Line((-0.24, -0.3), (0.24, -0.3));
        b.Fill((-0.3, 0.62), (0, 0.92), (0.3, 0.62));
        b.Color = light;
        // The lamp room fits between the tower's top at 0.3 and the roof's base at 0.62, with 0.02
        // to spare at each end.
        b.Line((-0.14, 0.32), (-0.14, 0.6), (0.14, 0.6), (0.14, 0.32));
        // The beams on each side spread evenly around y = 0.45: one rises by 0.22 and the other
        // falls by the same amount.
        b.Line((0.38, 0.5), (0.9, 0.72));
        b.Line((0.38, 0.4), (0.9, 0.18));
        b.Line((-0.38, 0.5), (-0.9, 0.72));
        b.Line((-0.38, 0.4), (-0.9, 0.18));
    }

    public static void Cup(FigureBuilder b, Rgb cup, Rgb steam)
    {
        b.Color = cup;
        b.Weight = 1;
        b.Loop((-0.6, 0.05), (-0.48, -0.78), (0.32, -0.78), (0.44, 0.05));
        b.Arc(0.46, -0.33, 0.24, -90, 90);
        b.Color = steam;
        b.Weight = 0.9;
        // The range from 0.3 to 0.9 is exactly one period, so each wisp makes a single full swing.
        // It starts 0.25 above the rim, clear of the cup.
        b.Path(Marks.RisingWave(0.3, 0.9, -0.22, 0.1, 0.6), false);
        b.Path(Marks.RisingWave(0.3, 0.9, 0.18, 0.1, 0.6), false);
    }

    public static void Ladder(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Line((-0.36, -0.92), (-0.36, 0.92));
        b.Line((0.36, -0.92), (0.36, 0.92));
        foreach (var y in new[] { -0.5, 0.0, 0.5 })
        {
            b.Line((-0.36, y), (0.36, y));
        }
    }

    public static void Horn(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Loop((-0.72, -0.16), (-0.72, 0.16), (-0.28, 0.16), (0.38, 0.52), (0.38, -0.52), (-0.28, -0.16));
        // Both sound arcs are centred on the middle of the horn's mouth, so they stay parallel;
        // they reach x = 0.70 and 0.94.
        b.Arc(0.38, 0, 0.32, -45, 45);
        b.Arc(0.38, 0, 0.56, -40, 40);
    }

    public static void Cigarette(FigureBuilder b, Rgb paper, Rgb smoke)
    {
        b.Color = paper;
        b.Weight = 1;
        b.Loop((-0.78, -0.35), (-0.78, -0.05), (0.52, -0.05), (0.52, -0.35));
        b.Line((0.2, -0.05), (0.2, -0.35));
        b.Color = smoke;
        b.Weight = 0.9;
        // The smoke rises from near the right-hand end, beyond the dividing line at 0.2, and
        // starts 0.17 above the paper.
        b.Path(Marks.RisingWave(0.12, 0.9, 0.45, 0.1, 0.6), false);
    }

    /// <summary>Speed bumps across the road.</summary>
    public static void Bumps(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Line((-0.92, -0.45), (0.92, -0.45));
        // Half circles standing on the road line. They cover −0.7 to −0.1 and 0.1 to 0.7, which
        // leaves 0.2 of flat road between them.
        b.Arc(-0.4, -0.45, 0.3, 0, 180);
        b.Arc(0.4, -0.45, 0.3, 0, 180);
    }

    /// <summary>The road narrows from both sides.</summary>
    public static void Narrows(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        // The gap between the two edges shrinks from 1.24 at the bottom to 0.5 at the top. The
        // edges mirror each other, so change both.
        b.Line((-0.62, -0.88), (-0.62, -0.15), (-0.25, 0.35), (-0.25, 0.9));
        b.Line((0.62, -0.88), (0.62, -0.15), (0.25, 0.35), (0.25, 0.9));
    }

    public static void Crossroads(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.5;
        b.Line((0, -0.9), (0, 0.9));
        b.Line((-0.9, 0), (0.9, 0));
    }

    /// <summary>A side road joining from the right.</summary>
    public static void SideRoad(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1.5;
        b.Line((0, -0.9), (0, 0.9));
        // The side road starts on the main road's centre line, which hides its end inside the
        // heavier stroke.
        b.Line((0, 0.1), (0.85, 0.1));
    }
}
