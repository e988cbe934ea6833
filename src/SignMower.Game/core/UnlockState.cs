namespace SignMower.Game;

/// <summary>What a stored unlock item says: whether the item is new to the player (its "new" badge) and whether it is unlocked.</summary>
public readonly record struct UnlockState(bool IsNew, bool Unlocked);
