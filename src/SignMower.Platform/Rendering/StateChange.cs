namespace SignMower.Platform.Rendering;

/// <summary>A transition of an animator: from a state (null: from any other) to another when a condition holds.</summary>
internal sealed record StateChange(string? From, string To, Condition When, float Seconds);
