using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// One property of one object animated over time: <see cref="Path"/> is the object's path of child names
/// from the animator's object ("" is that object itself).
/// </summary>
public sealed class Track
{
    private readonly Keyframe[] keys;

    public Track(string path, AnimatedProperty property, IEnumerable<Keyframe> keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Length => keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after.</summary>
    public Vector4 Sample(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var to = keys[i];
            if (time >= to.Time) continue;
            var from = keys[i - 1];
            float t = (time - from.Time) / (to.Time - from.Time);
            return Vector4.Lerp(from.Value, to.Value, Easing.Evaluate(to.Ease, t));
        }
        return keys[^1].Value;
    }
}
