namespace SignMower.Platform.Storage;

/// <summary>Why what the game last wrote is not on disk: the file and the reason, both for the player.</summary>
public sealed record SaveProblem(string File, string Reason)
{
    public override string ToString() => $"progress cannot be saved to {File}: {Reason}";
}
