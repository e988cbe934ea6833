using SignMower.ContentGen.Drawing;

namespace SignMower.ContentGen.Icons;

/// <summary>
/// The road-sign frames. Each draws its plate and rim, then returns a placement that maps the
/// symbol's own −1..1 square into the frame's inside.
/// </summary>
public static class Frames
{
    private const double RingRadius = 0.88;

    /// <summary>Red ring on white: a ban (add <see cref="Slash"/>) or a limit.</summary>
    public static IDisposable Prohibition(FigureBuilder b) => Round(b, Palette.Red, new Rgb(255, 250, 246));

    /// <summary>Blue ring on pale blue: something the driver must do.</summary>
    public static IDisposable Mandatory(FigureBuilder b) => Round(b, Palette.Blue, new Rgb(206, 226, 255));

    /// <summary>The diagonal bar of a ban, from top left to bottom right.</summary>
    public static void Slash(FigureBuilder b)
    {
        b.Color = Palette.Red;
        b.Weight = 1;
        var k = RingRadius * 0.7071;
        b.Line((-k, k), (k, -k));
    }

    /// <summary>Warning triangle, point up.</summary>
    public static IDisposable Warning(FigureBuilder b, Rgb? rim = null)
    {
        (double, double)[] corners = [(0, 0.92), (-0.98, -0.76), (0.98, -0.76)];
        b.PlatePolygon(new Rgb(255, 236, 140), corners);
        Rim(b, rim ?? Palette.Red, corners);
        b.MinScale = 3.3;
        return b.Place(0, -0.2, 0.45);
    }

    /// <summary>Give-way triangle, point down.</summary>
    public static IDisposable GiveWay(FigureBuilder b)
    {
        (double, double)[] corners = [(0, -0.92), (-0.98, 0.76), (0.98, 0.76)];
        b.PlatePolygon(new Rgb(255, 246, 236), corners);
        Rim(b, Palette.Red, corners);
        b.MinScale = 3.3;
        return b.Place(0, 0.2, 0.45);
    }

    /// <summary>Rounded square: information and places.</summary>
    public static IDisposable Panel(FigureBuilder b, Rgb rim, Rgb tint)
    {
        (double, double)[] corners = [(-0.82, -0.86), (0.82, -0.86), (0.86, -0.82), (0.86, 0.82), (0.82, 0.86), (-0.82, 0.86), (-0.86, 0.82), (-0.86, -0.82)];
        b.PlatePolygon(tint, corners);
        Rim(b, rim, corners);
        b.MinScale = 3.0;
        return b.Place(0, 0, 0.64);
    }

    /// <summary>Octagon: stop.</summary>
    public static IDisposable Octagon(FigureBuilder b)
    {
        var corners = Enumerable.Range(0, 8).Select(i => Corner(0.92, 22.5 + 45 * i)).ToArray();
        b.PlatePolygon(new Rgb(255, 214, 210), corners);
        Rim(b, Palette.Red, corners);
        b.MinScale = 3.1;
        return b.Place(0, 0, 0.62);
    }

    private static IDisposable Round(FigureBuilder b, Rgb rim, Rgb tint)
    {
        b.PlateCircle(RingRadius, tint);
        b.Framing = true;
        b.Color = rim;
        b.Weight = 1;
        b.Ring(0, 0, RingRadius);
        b.Framing = false;
        b.MinScale = 3.0;
        return b.Place(0, 0, 0.6);
    }

    private static void Rim(FigureBuilder b, Rgb rim, (double, double)[] corners)
    {
        b.Framing = true;
        b.Color = rim;
        b.Weight = 1;
        b.Loop(corners);
        b.Framing = false;
    }

    private static (double, double) Corner(double r, double deg)
    {
        var a = deg * Math.PI / 180;
        return (r * Math.Cos(a), r * Math.Sin(a));
    }
}
