using SignMower.ContentGen.Drawing;

namespace SignMower.ContentGen.Catalog;

/// <summary>One collectable sign: its description and how its figure is drawn.</summary>
public sealed record SignEntry(string Text, Action<FigureBuilder> Draw)
{
    public Figure BuildFigure()
    {
        var builder = new FigureBuilder();
        Draw(builder);
        return builder.Build();
    }
}
