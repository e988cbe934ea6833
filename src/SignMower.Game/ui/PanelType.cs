namespace SignMower.Game;

/// <summary>The panels; each but Start and GameOver has a template "UI/" + name.</summary>
public enum PanelType
{
    Message = 0,
    Start = 1,
    Login = 2,
    GameFailPanel = 3,
    BookList = 4,
    BookPage = 5,
    GameWin = 6,
    GamePlay = 7,
    GameOver = 8,
    MowerStore = 9,
    Setting = 10,
    LevelGift = 11,
    FallingFail = 12,
    UserPrivacy = 13,
}
