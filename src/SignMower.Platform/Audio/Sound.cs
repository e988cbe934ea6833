namespace SignMower.Platform.Audio;

/// <summary>A sound loaded from a file; the desktop host decodes and plays it.</summary>
public sealed class Sound : EngineObject
{
    public Sound(string name, string? sourcePath, float length = 0f)
    {
        this.Name = name;
        SourcePath = sourcePath;
        this.Length = length;
    }

    public string? SourcePath { get; }

    /// <summary>Seconds, when known.</summary>
    public float Length { get; }
}
