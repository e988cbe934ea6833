namespace SignMower.Platform.AssetFiles;

/// <summary>A text file loaded as an asset.</summary>
public sealed class TextDocument : EngineObject
{
    public TextDocument(string name, string text)
    {
        this.Name = name;
        this.Content = text;
    }

    public string Content { get; }
}
