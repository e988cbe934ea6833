using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>A standing weed as the planner sees it: where it is and how far its box reaches from there.</summary>
public readonly record struct Weed(Vector2 Position, Vector2 Half);
