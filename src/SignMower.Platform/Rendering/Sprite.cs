namespace SignMower.Platform.Rendering;

/// <summary>A picture for the interface; its name is the file name of its texture ("level12").</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture texture, string name)
    {
        this.Texture = texture;
        this.Name = name;
    }

    public Texture Texture { get; }
}
