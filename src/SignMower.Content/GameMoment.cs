namespace SignMower.Content;

/// <summary>What the game is doing, as a host needs to know it: its clock and its figures follow it.</summary>
public enum GameMoment
{
    /// <summary>The start screen and the menus over it.</summary>
    Menu,
    /// <summary>The camera's flight down to the lawn before a level.</summary>
    Flight,
    /// <summary>A level being played.</summary>
    Play,
    /// <summary>Anything else: paused, won, lost.</summary>
    Other,
}
