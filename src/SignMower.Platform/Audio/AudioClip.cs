namespace SignMower.Platform;

/// <summary>A sound loaded from a file; the desktop host decodes and plays it.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, string? sourcePath, float length = 0f)
    {
        this.name = name;
        SourcePath = sourcePath;
        this.length = length;
    }

    public string? SourcePath { get; }

    /// <summary>Seconds, when known.</summary>
    public float length { get; }
}
