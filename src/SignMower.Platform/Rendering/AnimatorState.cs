namespace SignMower.Platform.Rendering;

/// <summary>A named state of an animator and the animation it plays.</summary>
internal sealed record AnimatorState(string Name, Animation Animation);
