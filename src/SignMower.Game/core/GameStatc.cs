namespace SignMower.Game;

/// <summary>The state of the game; stored as a 32-bit integer.</summary>
public enum GameStatc
{
    Playing = 0,
    GamePause = 1,
    MainUI = 2,
    PreGamePlay = 3,
    GameWin = 4,
    GameFailed = 5,
}
