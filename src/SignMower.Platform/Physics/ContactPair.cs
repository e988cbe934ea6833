namespace SignMower.Platform.Physics;

/// <summary>
/// Two overlapping colliders, at least one a trigger, as seen in one step. <see cref="A"/> is the one
/// registered first; the generations tell a pair apart from an older one of the same two colliders
/// that ended when one of them left the world.
/// </summary>
internal readonly struct ContactPair
{
    public readonly Collider A;
    public readonly Collider B;
    public readonly int GenerationA;
    public readonly int GenerationB;
    public readonly ulong Key;

    public ContactPair(Collider x, Collider y)
    {
        if (x.physicsId > y.physicsId) (x, y) = (y, x);
        A = x;
        B = y;
        GenerationA = x.generation;
        GenerationB = y.generation;
        Key = ((ulong)(uint)x.physicsId << 32) | (uint)y.physicsId;
    }

    public bool SameAs(in ContactPair other) => Key == other.Key && GenerationA == other.GenerationA && GenerationB == other.GenerationB;

    /// <summary>Both colliders still take part, and neither has left and come back since the pair was seen.</summary>
    public bool Live => A.TakesPart && B.TakesPart && A.generation == GenerationA && B.generation == GenerationB;
}
