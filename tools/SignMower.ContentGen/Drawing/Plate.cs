namespace SignMower.ContentGen.Drawing;

/// <summary>The soft background behind a figure: never a weed, barely visible over the lawn.</summary>
public sealed record Plate(Shape Shape, Rgb Tint);
