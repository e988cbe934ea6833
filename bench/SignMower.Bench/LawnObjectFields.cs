using System.Numerics;

namespace SignMower.Bench;

/// <summary>A lawn object's script as the level builds thousands of them: a few plain fields and no hooks.</summary>
public sealed class LawnObjectFields : Script
{
    public int index;
    public float height = 0.3f;
    public bool cut;
    public Vector3 sway = new(0.1f, 0f, 0.1f);
    public string kind = "grass";
    public SceneObject? owner;
}
