
namespace SignMower.Game;

/// <summary>
/// How a won own lawn ends, in place of the sign page and the win screen: it pays the one-star reward,
/// says so, and goes back to the start screen with the player's level loaded again. No progress of the
/// 120 levels moves: no level, no sign, no skin reward bar.
/// </summary>
public static class OwnLawnEnding
{
    public static void Finish(LevelManager levels)
    {
        var info = GameGlobaInfo.Instance;
        var face = GameFace.Face;
        info.EconomicDo(EconomicSystem.levelReword_UP01);
        MenuView.TurnCameraBack();
        info.gameStatc = GameStatc.MainUI;
        levels.OnInit(info.UnlockLevel);
        // The gameplay display is on top; under it waits the start screen, which shows the level just loaded.
        if (face.uIManager.Stack.FirstOrDefault() is GamePlayPanel) face.uIManager.PopPanel();
        if (face.uIManager.Stack.FirstOrDefault() is not StartPanel) face.uIManager.PushPanel(PanelType.Login);
        face.ShowMessage(OwnLawnTexts.Finished(info.LevelRewards01), false);
    }
}
