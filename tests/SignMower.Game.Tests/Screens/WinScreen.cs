using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

/// <summary>Reaching the win screen headless: a booted level, its flowers thinned out, the win state and the screen pushed as the sign page does.</summary>
public static class WinScreen
{
    public static GameRun Boot(Action<MemorySettingsStore>? keys = null) => Opening.Boot(keys: keys);

    /// <summary>Leaves <paramref name="flowers"/> of the level's flowers standing, then opens the screen as a won level does.</summary>
    public static GameWinPanel Open(this GameRun run, int flowers = 3)
    {
        foreach (var f in SceneObject.FindAllByTag(Tags.Flower).Skip(flowers)) f.IsActive = false;
        run.State.gameStatc = GameStatc.GameWin;
        var panel = (GameWinPanel)GameFace.Face.uIManager.PushPanel(PanelType.GameWin)!;
        run.Step();
        return panel;
    }

    public static GameWinPanel Panel => GameFace.Face.uIManager.Stack.OfType<GameWinPanel>().First();

    public static int Coins => Settings.ReadInt(SaveKeys.PlayerCoins, 0);

    public static void LockAllSkinsBut(MemorySettingsStore store, params int[] locked)
    {
        for (int n = 0; n < 16; n++)
        {
            if (!locked.Contains(n)) store.Write(SaveKeys.PlayerSkin + n, UnlockItem.SeenUnlocked);
        }
    }
}
