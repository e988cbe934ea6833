namespace SignMower.ContentGen.Drawing;

/// <summary>One coloured shape of a figure, painted in order. Frame layers outline the sign plate.</summary>
public sealed record Layer(Shape Shape, Rgb Color, bool IsFrame);
