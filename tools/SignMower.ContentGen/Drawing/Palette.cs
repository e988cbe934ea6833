namespace SignMower.ContentGen.Drawing;

/// <summary>Saturated colours: the sign shows over the lawn at under a third opacity, so pale tones vanish.</summary>
public static class Palette
{
    public static readonly Rgb Red = new(222, 32, 40);
    public static readonly Rgb Blue = new(20, 92, 212);
    public static readonly Rgb Sky = new(0, 160, 232);
    public static readonly Rgb Cyan = new(0, 196, 214);
    public static readonly Rgb Green = new(22, 164, 62);
    public static readonly Rgb Lime = new(120, 196, 24);
    public static readonly Rgb Yellow = new(252, 204, 0);
    public static readonly Rgb Orange = new(252, 132, 0);
    public static readonly Rgb Pink = new(238, 70, 142);
    public static readonly Rgb Purple = new(142, 60, 204);
    public static readonly Rgb Brown = new(150, 86, 34);
    public static readonly Rgb Black = new(32, 32, 44);
    public static readonly Rgb Teal = new(0, 142, 132);
    public static readonly Rgb Magenta = new(212, 40, 182);
    public static readonly Rgb Navy = new(24, 48, 140);

    /// <summary>The dark rim drawn around every figure so it reads on green grass and on snow.</summary>
    public static readonly Rgb Outline = new(26, 26, 36);
}
