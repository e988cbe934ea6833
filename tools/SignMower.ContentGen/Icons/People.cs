/*
 * Draws stick figures from a dot for the head and strokes for trunk and limbs, in a −1..1 square
 * with y up. Walker is the shared figure: the pair and the two children are made by calling it in
 * smaller, shifted placements. Anything drawn after a placement has closed, such as the joined
 * hands or the heap, is in the outer square's coordinates and has to be matched to the figures by
 * hand.
 */
using SignMower.ContentGen.Drawing;

namespace SignMower.ContentGen.Icons;

/// <summary>Stick figures, facing right; mirror the placement to face left.</summary>
public static class People
{
    public static void Walker(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Dot(0.08, 0.74, 0.1);
        b.Line((0.02, 0.48), (-0.04, -0.1));
        // Both legs start at the trunk's lower end, so the hip point appears in three strokes and
        // must be moved in all of them.
        b.Line((-0.04, -0.1), (-0.38, -0.88));
        b.Line((-0.04, -0.1), (0.28, -0.48), (0.36, -0.9));
        b.Line((-0.36, 0.02), (-0.02, 0.36), (0.34, 0.04));
    }

    public static void Runner(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Dot(0.3, 0.74, 0.1);
        b.Line((0.18, 0.48), (-0.1, -0.05));
        b.Line((-0.1, -0.05), (-0.55, -0.22), (-0.72, -0.62));
        b.Line((-0.1, -0.05), (0.22, -0.42), (0.1, -0.9));
        b.Line((-0.48, 0.12), (-0.12, 0.38), (0.12, 0.34), (0.38, 0.1), (0.66, 0.26));
    }

    /// <summary>A grown-up leading a child by the hand.</summary>
    public static void AdultAndChild(FigureBuilder b, Rgb adult, Rgb child)
    {
        using (b.Place(-0.35, 0.05, 0.9))
        {
            Walker(b, adult);
        }
        using (b.Place(0.52, -0.3, 0.62))
        {
            Walker(b, child);
        }
        b.Color = adult;
        b.Weight = 0.9;
        // Bridges the two hands. The adult's front hand lands at 0.34 × 0.9 − 0.35 = −0.04 and the
        // child's rear hand at −0.36 × 0.62 + 0.52 = 0.30, so this line must follow any change to
        // either placement.
        b.Line((-0.05, 0.08), (0.3, -0.22));
    }

    /// <summary>Two children side by side.</summary>
    public static void Children(FigureBuilder b, Rgb a, Rgb c)
    {
        using (b.Place(-0.42, -0.12, 0.8))
        {
            Walker(b, a);
        }
        // The same height and scale as the first child put both pairs of feet on one level, 0.8 ×
        // −0.9 − 0.12 = −0.84.
        using (b.Place(0.42, -0.12, 0.8))
        {
            Walker(b, c);
        }
    }

    /// <summary>A worker digging beside a heap.</summary>
    public static void Worker(FigureBuilder b, Rgb person, Rgb heap)
    {
        using (b.Place(-0.3, 0.05, 0.9))
        {
            b.Color = person;
            b.Weight = 1;
            b.Dot(0.12, 0.74, 0.1);
            b.Line((0.06, 0.48), (-0.12, -0.1));
            b.Line((-0.12, -0.1), (-0.42, -0.9));
            b.Line((-0.12, -0.1), (0.22, -0.5), (0.2, -0.92));
            b.Line((-0.02, 0.28), (0.5, 0.18));
            // The tool passes x = 0.47 at the height where the arm ends, so the arm reaches it.
            // After placement its lower end is at (0.44, −0.47), just above the heap's left slope.
            b.Line((0.36, 0.42), (0.82, -0.58));
        }
        b.Color = heap;
        b.Fill((0.28, -0.86), (0.62, -0.4), (0.95, -0.86));
    }

    public static void Swimmer(FigureBuilder b, Rgb person, Rgb water)
    {
        b.Color = water;
        b.Weight = 1;
        // The range of 1.8 holds three whole periods, so the water starts and ends at its middle
        // height.
        b.Path(Marks.Wave(-0.9, 0.9, -0.55, 0.12, 0.6), false);
        b.Color = person;
        b.Dot(0.55, 0.22, 0.12);
        b.Line((0.32, 0.02), (-0.65, -0.12));
        b.Arc(-0.05, 0.02, 0.42, 10, 150);
    }

    public static void Wheelchair(FigureBuilder b, Rgb color)
    {
        b.Color = color;
        b.Weight = 1;
        b.Ring(-0.05, -0.42, 0.45);
        b.Dot(-0.12, 0.76, 0.1);
        b.Line((-0.16, 0.5), (-0.2, -0.05), (0.35, -0.05), (0.58, -0.68), (0.8, -0.6));
        b.Line((-0.18, 0.28), (0.28, 0.26));
    }
}
