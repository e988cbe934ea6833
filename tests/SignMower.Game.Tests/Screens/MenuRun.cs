using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

/// <summary>The menus as a player meets them: consent given, guide seen, optionally in developer mode.</summary>
public static class MenuRun
{
    /// <summary>Boots with the given signs collected and runs the first frame.</summary>
    public static GameRun Boot(bool developer = false, int[]? signs = null, Action<MemorySettingsStore, Engine>? before = null)
    {
        var run = GameRun.Start((store, engine) =>
        {
            engine.DeveloperMode = developer;
            store.Write(SaveKeys.UserPrivacy, 1);
            store.Write(SaveKeys.FirstPlay, 1);
            foreach (var s in signs ?? Array.Empty<int>()) store.Write(SaveKeys.Sign + s, 1);
            before?.Invoke(store, engine);
        });
        run.Step();
        return run;
    }

    public static MainPanel Menu => Opening.Canvas.SceneObject.FindInChildren<MainPanel>(includeInactive: true)!;

    public static UIManager Manager => GameFace.Face.uIManager;

    public static BasePanel? Top => Manager.Stack.FirstOrDefault();

    public static bool MenuShown => Menu.Get<Animator>()!.GetFlag("ShowMainP");

    /// <summary>Presses the menu's book button and returns the book.</summary>
    public static BookListPanel OpenBook(this GameRun run)
    {
        run.Click(Menu.bookOfRunseBtn.Transform);
        return Assert.IsType<BookListPanel>(Top);
    }

    /// <summary>The sign numbers of the book's cards in the order they stand.</summary>
    public static List<int> CardOrder(BookListPanel book) =>
        book.signContent.Children.Select(card => Array.IndexOf(book.signs, card.SceneObject) + 1).ToList();

    public static bool Collected(SceneObject card) =>
        card.Transform.Find("SignBtn")!.SceneObject.IsActive && !card.Transform.Find("back")!.SceneObject.IsActive;
}
