namespace SignMower.Autoplay;

/// <summary>How the bot plays a level.</summary>
public enum AutoplayMode
{
    /// <summary>Mow to the win, keeping the blade off the flowers.</summary>
    AvoidFlowers,

    /// <summary>Drive over every flower, to lose the level (for tests of the loss).</summary>
    HitFlowers,
}
