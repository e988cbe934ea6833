
namespace SignMower.Content;

/// <summary>The colours of what lies around a land: its pond, the pond's shore, the meadow, the trees and the far hills.</summary>
public sealed record SceneryPalette(
    Color Shallow,
    Color Deep,
    Color Shore,
    Color Meadow,
    Color MeadowFar,
    Color Trunk,
    Color Crown,
    Color CrownTop,
    Color Hill,
    Color HillTop)
{
    /// <summary>A summer pond in a meadow.</summary>
    public static SceneryPalette Summer { get; } = new(
        Shallow: LowPoly.Rgb(0x7FCBE0),
        Deep: LowPoly.Rgb(0x3E98C7),
        Shore: LowPoly.Rgb(0xE6D7A3),
        Meadow: LowPoly.Rgb(0x86BF52),
        MeadowFar: LowPoly.Rgb(0x9CCB62),
        Trunk: LowPoly.Rgb(0x7A5532),
        Crown: LowPoly.Rgb(0x3C8D45),
        CrownTop: LowPoly.Rgb(0x5DB05A),
        Hill: LowPoly.Rgb(0x78B257),
        HillTop: LowPoly.Rgb(0x9BCB72));

    /// <summary>A frozen pond in the snow.</summary>
    public static SceneryPalette Winter { get; } = new(
        Shallow: LowPoly.Rgb(0xD8EEF6),
        Deep: LowPoly.Rgb(0x9FCBE0),
        Shore: LowPoly.Rgb(0xF2F7FA),
        Meadow: LowPoly.Rgb(0xE4EEF3),
        MeadowFar: LowPoly.Rgb(0xEFF5F8),
        Trunk: LowPoly.Rgb(0x5D4A3A),
        Crown: LowPoly.Rgb(0x2E5E52),
        CrownTop: LowPoly.Rgb(0xF2F6F8),
        Hill: LowPoly.Rgb(0xDCE8EE),
        HillTop: LowPoly.Rgb(0xFFFFFF));
}
