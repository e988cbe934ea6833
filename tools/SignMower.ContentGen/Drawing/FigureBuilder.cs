using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>
/// Draws a figure from primitives in design units, through a stack of placements, in the current
/// <see cref="Color"/> and stroke <see cref="Weight"/>. Later shapes paint over earlier ones.
/// </summary>
public sealed class FigureBuilder
{
    private const double DefaultMinScale = 1.9;

    private readonly List<Layer> layers = [];
    private readonly Stack<Affine> saved = new();
    private Affine current = Affine.Identity;
    private Plate? plate;

    public Rgb Color { get; set; } = Palette.Black;

    /// <summary>Stroke width as a multiple of the figure's base width.</summary>
    public double Weight { get; set; } = 1;

    /// <summary>While set, closed paths are drawn filled, out to where their stroke would reach.</summary>
    public bool FillsOutlines { get; set; }

    /// <summary>While set, new shapes are the sign's frame (ring, triangle, plate border).</summary>
    public bool Framing { get; set; }

    /// <summary>Smallest readable half-size in world units; frames raise it.</summary>
    public double MinScale { get; set; } = DefaultMinScale;

    /// <summary>Places what follows: shifted to (x, y), rotated, scaled and optionally mirrored, until disposed.</summary>
    public IDisposable Place(double x, double y, double scale = 1, double rotate = 0, bool mirror = false)
    {
        var t = Affine.Translate(x, y).Then(Affine.Rotate(rotate)).Then(Affine.Scaling(scale));
        if (mirror)
        {
            t = t.Then(Affine.MirrorX);
        }
        saved.Push(current);
        current = current.Then(t);
        return new Restore(this);
    }

    public void Line(params (double X, double Y)[] points) => Path(points.Select(p => (Vec2)p), false);

    public void Loop(params (double X, double Y)[] points) => Path(points.Select(p => (Vec2)p), true);

    public void Path(IEnumerable<Vec2> points, bool closed)
    {
        var placed = points.Select(current.Apply).ToArray();
        Add(closed && FillsOutlines ? new PolygonShape(placed, Weight / 2) : new StrokePath(placed, closed, Weight));
    }

    public void Fill(params (double X, double Y)[] points) => FillPath(points.Select(p => (Vec2)p));

    public void FillPath(IEnumerable<Vec2> points) => Add(new PolygonShape(points.Select(current.Apply).ToArray(), 0));

    public void Ring(double x, double y, double r) => Add(new RingShape(current.Apply((x, y)), r * current.Scale, Weight));

    public void Disc(double x, double y, double r) => Add(new DiscShape(current.Apply((x, y)), r * current.Scale, 0));

    /// <summary>A dot that keeps pace with the stroke width, so it never drops between lawn rows.</summary>
    public void Dot(double x, double y, double r = 0) => Add(new DiscShape(current.Apply((x, y)), r * current.Scale, 0.7 * Weight));

    /// <summary>A circular arc from one angle to another in degrees, counter-clockwise when to &gt; from.</summary>
    public void Arc(double x, double y, double r, double fromDeg, double toDeg) => Path(ArcPoints(x, y, r, fromDeg, toDeg), false);

    public void Ellipse(double x, double y, double rx, double ry, double rotate = 0) =>
        Path(EllipsePoints(x, y, rx, ry, rotate), true);

    public void FillEllipse(double x, double y, double rx, double ry, double rotate = 0) =>
        FillPath(EllipsePoints(x, y, rx, ry, rotate));

    /// <summary>A filled arrowhead whose tip is at (x, y), pointing along dirDeg.</summary>
    public void Head(double x, double y, double dirDeg, double length = 0.55, double halfBase = 0.42)
    {
        var tip = new Vec2(x, y);
        var dir = Vec2.FromAngle(dirDeg);
        var side = new Vec2(-dir.Y, dir.X);
        var baseCenter = tip - dir * length;
        FillPath([tip, baseCenter + side * halfBase, baseCenter - side * halfBase]);
    }

    /// <summary>A line of the stroke font centred on (x, y), glyphs <paramref name="height"/> tall.</summary>
    public void Text(string text, double x, double y, double height)
    {
        var unit = height / StrokeFont.GlyphHeight;
        var left = x - StrokeFont.LineWidth(text.Length) * unit / 2;
        var bottom = y - height / 2;
        for (var i = 0; i < text.Length; i++)
        {
            var gx = left + i * (StrokeFont.GlyphWidth + StrokeFont.Gap) * unit;
            foreach (var stroke in StrokeFont.Strokes(text[i]))
            {
                var pts = stroke.Select(p => new Vec2(gx + p.X * unit, bottom + p.Y * unit)).ToArray();
                if (pts.Length == 1)
                {
                    Dot(pts[0].X, pts[0].Y, 0.02);
                }
                else
                {
                    Path(pts, false);
                }
            }
        }
    }

    /// <summary>A soft circular plate behind the figure.</summary>
    public void PlateCircle(double r, Rgb tint) =>
        plate = new Plate(new DiscShape(current.Apply((0, 0)), r * current.Scale, 0), tint);

    /// <summary>A soft polygonal plate behind the figure.</summary>
    public void PlatePolygon(Rgb tint, params (double X, double Y)[] points) =>
        plate = new Plate(new PolygonShape(points.Select(p => current.Apply(p)).ToArray(), 0.5), tint);

    public Figure Build() =>
        new(layers.ToList(), plate ?? new Plate(new DiscShape((0, 0), 0.98, 0), new Rgb(255, 252, 236)), MinScale);

    public static IEnumerable<Vec2> ArcPoints(double x, double y, double r, double fromDeg, double toDeg)
    {
        var steps = Math.Max(6, (int)Math.Ceiling(Math.Abs(toDeg - fromDeg) / 6));
        for (var i = 0; i <= steps; i++)
        {
            var a = fromDeg + (toDeg - fromDeg) * i / steps;
            yield return new Vec2(x, y) + Vec2.FromAngle(a) * r;
        }
    }

    public static IEnumerable<Vec2> EllipsePoints(double x, double y, double rx, double ry, double rotate)
    {
        var rot = Affine.Translate(x, y).Then(Affine.Rotate(rotate));
        for (var i = 0; i < 48; i++)
        {
            var a = i * Math.PI * 2 / 48;
            yield return rot.Apply(new Vec2(rx * Math.Cos(a), ry * Math.Sin(a)));
        }
    }

    private void Add(Shape shape) => layers.Add(new Layer(shape, Color, Framing));

    private sealed class Restore(FigureBuilder owner) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done)
            {
                return;
            }
            done = true;
            owner.current = owner.saved.Pop();
        }
    }
}
