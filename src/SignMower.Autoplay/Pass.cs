using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>A straight run of the mower that cuts some weeds: from <see cref="A"/> to <see cref="B"/>, or back; a single spot when both are the same.</summary>
public readonly record struct Pass(Vector2 A, Vector2 B);
