namespace SignMower.Game;

/// <summary>What making a lawn from a picture gave: the lawn, or why it was refused, in the player's words.</summary>
public sealed record LawnPictureMade(LawnPicture? Lawn, string? Refusal)
{
    public static LawnPictureMade Refused(string why) => new(null, why);
}
