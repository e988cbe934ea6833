
/*
 * Supplies the colours GroundMesh bakes into the land's vertices and the two LandBuilder turns
 * into grass materials. Name becomes the map template's name and the prefix of its mesh and
 * material names. Each preset is built once and shared, and has no setters.
 */
namespace SignMower.Content;

/// <summary>The colours of one kind of land: its lawn bed, paving, island sides, decoration and grass.</summary>
public sealed record LandPalette(
    string Name,
    Color BedLight,
    Color BedDark,
    Color PavingLight,
    Color PavingDark,
    Color Rim,
    Color Earth,
    Color Rock,
    Color Bush,
    Color BushTop,
    Color Grass0,
    Color Grass1)
{
    /// <summary>
    /// Both bed colours are lighter than Grass0 and Grass1, so a mown strip stands out from
    /// standing grass.
    /// </summary>
    public static LandPalette Grass { get; } = new(
        "LandGrass",
        BedLight: LowPoly.Rgb(0xB4D67A),
        BedDark: LowPoly.Rgb(0xA3C96B),
        PavingLight: LowPoly.Rgb(0xD9CBA8),
        PavingDark: LowPoly.Rgb(0xC2B28C),
        Rim: LowPoly.Rgb(0x5E8E3A),
        Earth: LowPoly.Rgb(0x7A5532),
        Rock: LowPoly.Rgb(0x8A8378),
        Bush: LowPoly.Rgb(0x2F7A3A),
        BushTop: LowPoly.Rgb(0x48A04F),
        Grass0: LowPoly.Rgb(0x5DB83F),
        Grass1: LowPoly.Rgb(0x9DBA3A));

    /// <summary>
    /// BushTop is nearly the Rim's white, not a lighter Bush green, so the bushes look snow-capped.
    /// </summary>
    public static LandPalette Snow { get; } = new(
        "LandSNOW",
        BedLight: LowPoly.Rgb(0xDCE8EC),
        BedDark: LowPoly.Rgb(0xC9DAE2),
        PavingLight: LowPoly.Rgb(0xA9C4D6),
        PavingDark: LowPoly.Rgb(0x93B1C7),
        Rim: LowPoly.Rgb(0xF4F8FA),
        Earth: LowPoly.Rgb(0x5D6B7A),
        Rock: LowPoly.Rgb(0x76889A),
        Bush: LowPoly.Rgb(0x2E5E52),
        BushTop: LowPoly.Rgb(0xF2F6F8),
        Grass0: LowPoly.Rgb(0x6FB59A),
        Grass1: LowPoly.Rgb(0x8FB7C4));
}
