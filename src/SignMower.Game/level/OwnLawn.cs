using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// A lawn made from the player's own picture: its grass picture (red marks the weeds, read like a level's
/// "GrassData" picture) and its sign picture. It is played like a level but belongs to none of the 120.
/// </summary>
public sealed class OwnLawn
{
    public OwnLawn(string name, Texture grass, Texture sign)
    {
        Name = name;
        Grass = grass;
        Sign = sign;
    }

    /// <summary>The name it is kept under.</summary>
    public string Name { get; }

    public Texture Grass { get; }

    public Texture Sign { get; }
}
