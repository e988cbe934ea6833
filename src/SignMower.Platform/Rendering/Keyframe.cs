using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// A value of a track at a time in seconds. <see cref="Ease"/> shapes the way from the key before to this
/// one (linear unless given). Values are held in four floats; a property reads the ones it has.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear)
{
    public Keyframe(float time, float value, Ease ease = Ease.Linear) : this(time, new Vector4(value, 0f, 0f, 0f), ease) { }

    public Keyframe(float time, Vector2 value, Ease ease = Ease.Linear) : this(time, new Vector4(value, 0f, 0f), ease) { }

    public Keyframe(float time, Vector3 value, Ease ease = Ease.Linear) : this(time, new Vector4(value, 0f), ease) { }

    public Keyframe(float time, Color value, Ease ease = Ease.Linear) : this(time, new Vector4(value.R, value.G, value.B, value.A), ease) { }
}
