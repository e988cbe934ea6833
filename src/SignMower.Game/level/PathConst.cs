namespace SignMower.Game;

/// <summary>Template paths of the maps and the mower.</summary>
public static class PathConst
{
    public static class Land
    {
        public const string GRASS = "Prefab/Maps/LandGrass";
        public const string SNOW = "Prefab/Maps/LandSNOW";
    }

    public static class Mover
    {
        public const string MOVER00 = "Prefab/Movers/MOWER00";
    }
}
