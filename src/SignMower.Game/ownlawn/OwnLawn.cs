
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

    /// <summary>The lawn's two pictures as textures of the engine; on the main thread.</summary>
    public static OwnLawn From(string name, LawnPicture lawn) =>
        new(name, new Texture(lawn.Grass.Width, lawn.Grass.Height, lawn.Grass.Rgba), new Texture(lawn.Sign.Width, lawn.Sign.Height, lawn.Sign.Rgba));

    /// <summary>The name it is kept under.</summary>
    public string Name { get; }

    public Texture Grass { get; }

    public Texture Sign { get; }
}
