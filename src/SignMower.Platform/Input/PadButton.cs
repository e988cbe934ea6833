namespace SignMower.Platform.Input;

/// <summary>The gamepad buttons the game knows, named by where they sit rather than by any maker's labels.</summary>
public enum PadButton
{
    /// <summary>The lower face button.</summary>
    South,
    /// <summary>The right face button.</summary>
    East,
    /// <summary>The left face button.</summary>
    West,
    /// <summary>The upper face button.</summary>
    North,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
