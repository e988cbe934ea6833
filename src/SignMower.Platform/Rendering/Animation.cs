namespace SignMower.Platform.Rendering;

/// <summary>
/// Tracks played together by an animator state. At its end it starts over when <see cref="Loops"/>,
/// else it holds its last pose. An animation is authored data, shared by every animator that plays it.
/// </summary>
public sealed class Animation
{
    private readonly List<Track> tracks = new();

    public bool Loops { get; init; }

    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Time of the last key of any track.</summary>
    public float Length { get; private set; }

    /// <summary>Adds a track; returns this animation, so tracks can be chained.</summary>
    public Animation Track(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        var track = new Track(path, property, keys);
        tracks.Add(track);
        Length = MathF.Max(Length, track.Length);
        return this;
    }

    /// <summary>The time into the animation after <paramref name="elapsed"/> seconds of play.</summary>
    internal float TimeAt(float elapsed)
    {
        if (!Loops || Length <= 0f) return MathF.Min(elapsed, Length);
        return elapsed % Length;
    }
}
