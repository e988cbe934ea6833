/*
 * Draws vehicles and roadside equipment from fixed coordinates in a −1..1 square, y up, straight
 * into the caller's current placement. Each symbol is drawn in layers, usually the body first and
 * then wheels, lamps or hose in a second colour. Parts join only because they repeat the same
 * coordinates, so moving one usually means moving its neighbour.
 */
using SignMower.ContentGen.Drawing;

namespace SignMower.ContentGen.Icons;

/// <summary>Things on wheels (and the traffic light that stops them).</summary>
public static class Vehicles
{
    /// <summary>A car from the side, facing right.</summary>
    public static void Car(FigureBuilder b, Rgb body, Rgb wheels)
    {
        b.Color = body;
        b.Weight = 1;
        b.Loop((-0.9, -0.3), (-0.9, 0.05), (-0.5, 0.12), (-0.28, 0.5), (0.32, 0.5), (0.56, 0.12), (0.9, 0.02), (0.9, -0.3));
        b.Color = wheels;
        // The wheels are centred 0.06 below the floor line at −0.3, so they overlap the body and
        // still stick out beneath it.
        b.Dot(-0.5, -0.36, 0.12);
        b.Dot(0.5, -0.36, 0.12);
    }

    /// <summary>A car seen from behind.</summary>
    public static void CarRear(FigureBuilder b, Rgb body)
    {
        b.Color = body;
        b.Weight = 1;
        b.Loop((-0.7, -0.5), (-0.7, 0.05), (-0.45, 0.6), (0.45, 0.6), (0.7, 0.05), (0.7, -0.5));
        b.Line((-0.7, 0.05), (0.7, 0.05));
        b.Weight = 1.2;
        // The tyres hang from the body's bottom edge at −0.5, in a heavier stroke than the body.
        b.Line((-0.5, -0.5), (-0.5, -0.85));
        b.Line((0.5, -0.5), (0.5, -0.85));
    }

    public static void Bus(FigureBuilder b, Rgb body, Rgb wheels)
    {
        b.Color = body;
        b.Weight = 1;
        // The cut corner at the top right marks the front, so the bus faces right.
        b.Loop((-0.88, -0.42), (-0.88, 0.5), (0.78, 0.5), (0.88, 0.38), (0.88, -0.42));
        b.Line((-0.88, 0.1), (0.88, 0.1));
        b.Line((0.3, 0.5), (0.3, 0.1));
        b.Color = wheels;
        b.Dot(-0.45, -0.5, 0.12);
        b.Dot(0.45, -0.5, 0.12);
    }

    public static void Bicycle(FigureBuilder b, Rgb wheels, Rgb frame)
    {
        b.Color = wheels;
        b.Weight = 1;
        b.Ring(-0.52, -0.32, 0.36);
        b.Ring(0.52, -0.32, 0.36);
        b.Color = frame;
        b.Weight = 0.9;
        // The frame reuses the wheel centres at (±0.52, −0.32) as its axles. This closed triangle
        // also sets the seat post and pedal points that the next stroke starts and ends on.
        b.Line((-0.52, -0.32), (-0.18, 0.22), (0.0, -0.32), (-0.52, -0.32));
        b.Line((-0.18, 0.22), (0.4, 0.22), (0.0, -0.32));
        b.Line((0.4, 0.22), (0.52, -0.32));
        b.Line((-0.34, 0.4), (-0.06, 0.4));
        b.Line((0.36, 0.5), (0.56, 0.5));
    }

    public static void Sled(FigureBuilder b, Rgb color, Rgb rope)
    {
        b.Color = color;
        b.Weight = 1;
        b.Line((-0.9, -0.55), (0.62, -0.55));
        // At −90 degrees the arc begins at (0.62, −0.55), exactly where the runner ends. It
        // finishes near (0.58, −0.05), where the rope is attached.
        b.Arc(0.62, -0.3, 0.25, -90, 100);
        b.Line((-0.78, 0.02), (0.52, 0.02));
        b.Line((-0.5, 0.02), (-0.5, -0.55));
        b.Line((0.28, 0.02), (0.28, -0.55));
        b.Color = rope;
        b.Weight = 0.9;
        b.Line((0.58, -0.06), (0.9, 0.5));
    }

    public static void TrafficLight(FigureBuilder b, Rgb body)
    {
        b.Color = body;
        b.Weight = 1;
        b.Loop((-0.36, -0.88), (-0.36, 0.88), (0.36, 0.88), (0.36, -0.88));
        b.Color = Palette.Red;
        // The lamps are 0.5 apart with a radius of 0.18, which leaves 0.14 between them. Their
        // colours are fixed; the caller chooses only the housing's.
        b.Disc(0, 0.5, 0.18);
        b.Color = Palette.Yellow;
        b.Disc(0, 0, 0.18);
        b.Color = Palette.Green;
        b.Disc(0, -0.5, 0.18);
    }

    public static void FuelPump(FigureBuilder b, Rgb body, Rgb hose)
    {
        b.Color = body;
        b.Weight = 1;
        b.Loop((-0.62, -0.86), (-0.62, 0.78), (0.18, 0.78), (0.18, -0.86));
        b.Loop((-0.44, 0.28), (-0.44, 0.56), (0.0, 0.56), (0.0, 0.28));
        b.Color = hose;
        // The hose leaves from the body's right edge at x = 0.18 and keeps the body's weight of 1.
        b.Line((0.18, 0.42), (0.56, 0.42), (0.56, -0.42), (0.8, -0.42), (0.8, 0.3));
    }
}
