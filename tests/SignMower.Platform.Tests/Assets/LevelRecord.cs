namespace SignMower.Platform.Tests.Assets;

/// <summary>A small authored record, read from JSON by its public fields.</summary>
public sealed class LevelRecord : DataAsset
{
    public int number;
    public string title = "";
    public float[] speeds = [];
}
