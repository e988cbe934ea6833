namespace SignMower.Platform;

/// <summary>A picture for the interface; its name is the file name of its texture ("level12").</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture2D texture, string name)
    {
        this.texture = texture;
        this.name = name;
    }

    public Texture2D texture { get; }
}
