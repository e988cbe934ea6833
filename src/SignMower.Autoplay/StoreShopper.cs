using System.Numerics;
using SignMower.Game;

namespace SignMower.Autoplay;

/// <summary>
/// After the bot's levels: opens the store from the menu's store button and spends the coins there
/// through the store's own buttons, skins first, then models, printing a line per unlock (marked
/// "(not saved)" when the save failed); then it wears the last skin it unlocked and closes the store.
/// </summary>
public sealed class StoreShopper
{
    /// <summary>Frames after a click, so the screen can answer it before the next one.</summary>
    private const int ClickPause = 20;

    /// <summary>Longest wait for the store to come up.</summary>
    private const int ScreenTimeout = 10 * 60;

    private readonly Engine engine;
    private readonly Func<bool> step;
    private readonly TextWriter output;
    private bool stopped;

    /// <param name="step">Runs one frame; false when the frames have to stop.</param>
    public StoreShopper(Engine engine, Func<bool> step, TextWriter output)
    {
        this.engine = engine;
        this.step = step;
        this.output = output;
    }

    public static StoreShopper Headless(HeadlessHost host, TextWriter output) =>
        new(host.Engine, () => { host.Step(); return true; }, output);

    /// <summary>The skins and models unlocked, in the order they were bought.</summary>
    public List<int> SkinsUnlocked { get; } = new();

    public List<int> ModelsUnlocked { get; } = new();

    /// <summary>Shops, and returns <paramref name="code"/> when the store was reached and left again, else 1.</summary>
    public int Run(int code)
    {
        engine.MakeCurrent();
        var store = Open();
        if (store is null) return Fail("the store did not open from the menu");

        Buy(store, 0, nameof(MowerStore.UnlockSkin), SaveKeys.PlayerSkin, 16, UnlockItem.NewLocked, SkinsUnlocked, "skin");
        Buy(store, 1, nameof(MowerStore.UnlockModel), SaveKeys.PlayerModel, 3, UnlockItem.OfferedLocked, ModelsUnlocked, "model");
        if (SkinsUnlocked.Count > 0 && !Wear(store, SkinsUnlocked[^1])) return Fail($"skin {SkinsUnlocked[^1]} could not be put on");
        if (Bound(store.SceneObject, nameof(MowerStore.Close)) is not { } close || !Click(close)) return Fail("the store has no close button");
        output.WriteLine($"store: {SkinsUnlocked.Count} skins and {ModelsUnlocked.Count} models unlocked{NotSaved()}, {Settings.ReadInt(SaveKeys.PlayerCoins, 0)} coins left");
        return stopped ? 1 : code;
    }

    private MowerStore? Open()
    {
        for (int waited = 0; waited < ScreenTimeout && !stopped; waited++)
        {
            if (Top() is MowerStore shown) return shown;
            var menu = SceneObject.Find("Canvas")?.FindInChildren<MainPanel>();
            if (menu is not null && waited % ClickPause == 0 && Click(menu.MowerStoreBtn.SceneObject) && Top() is MowerStore opened) return opened;
            Step();
        }
        return null;
    }

    /// <summary>On tab <paramref name="tab"/>, presses its coin unlock while the coins last and each press unlocks something.</summary>
    private void Buy(MowerStore store, int tab, string unlock, string prefix, int count, string locked, List<int> bought, string what)
    {
        if (Bound(store.SceneObject, nameof(MowerStore.ChangeContent), tab) is not { } tabButton || !Click(tabButton)) return;
        while (!stopped && Settings.ReadInt(SaveKeys.PlayerCoins, 0) >= MowerStore.Price)
        {
            var before = Locked(prefix, count, locked);
            if (Bound(store.SceneObject, unlock) is not { } button || !Click(button)) return;
            var gained = before.Except(Locked(prefix, count, locked)).ToList();
            if (gained.Count == 0) return;
            foreach (int n in gained)
            {
                bought.Add(n);
                output.WriteLine($"store: {what} {n} unlocked{NotSaved()}");
            }
        }
    }

    /// <summary>Taps the skin's tile: the coin unlock scrolled to its page, and the tabs keep the page.</summary>
    private bool Wear(MowerStore store, int skin)
    {
        if (Bound(store.SceneObject, nameof(MowerStore.ChangeContent), 0) is not { } tab || !Click(tab)) return false;
        return Click(store.skines[skin].SceneObject) && Settings.ReadInt(SaveKeys.CurMowerSkin, -1) == skin;
    }

    // As the level lines: an unlock the settings store could not keep on disk is not taken for saved.
    private string NotSaved() => engine.Settings.WriteProblem is null ? "" : " (not saved)";

    private static List<int> Locked(string prefix, int count, string locked)
    {
        var list = new List<int>();
        // Models count from 1; model 0 is never locked.
        for (int n = prefix == SaveKeys.PlayerModel ? 1 : 0; n < count; n++)
        {
            if (!UnlockItem.Read(prefix + n, locked).Unlocked) list.Add(n);
        }
        return list;
    }

    /// <summary>The shown, responding button under <paramref name="root"/> bound to <paramref name="method"/> with <paramref name="argument"/>.</summary>
    private static SceneObject? Bound(SceneObject root, string method, object? argument = null)
    {
        foreach (var button in root.FindAllInChildren<Button>())
        {
            if (!button.IsRunning || !button.Responds) continue;
            if (button.Clicked.SavedCalls.Any(c => c.MethodName == method && Equals(c.Argument, argument))) return button.SceneObject;
        }
        return null;
    }

    private bool Click(SceneObject control)
    {
        engine.MakeCurrent();
        if (UiControls.PressPoint(engine, control) is not { } at) return false;
        Press(at, true);
        Press(at, false);
        Wait(ClickPause);
        return !stopped;
    }

    private void Press(Vector2 at, bool down)
    {
        engine.Input.Next.PointerPosition = at;
        engine.Input.Next.PointerPressed = down;
        Step();
    }

    private void Wait(int frames)
    {
        for (int i = 0; i < frames && !stopped; i++) Step();
    }

    private void Step()
    {
        if (!stopped && !step()) stopped = true;
    }

    private static BasePanel? Top() => SceneObject.Find("GameManager")?.Get<GameFace>()?.uIManager.Stack.FirstOrDefault();

    private int Fail(string problem)
    {
        output.WriteLine($"store: stopped: {problem}");
        return 1;
    }
}
