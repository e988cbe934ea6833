using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The main menu under "Canvas", drawn below every panel; in developer mode also its developer button
/// and the developer panel with the four test controls. Build after the level's objects, so the menu's
/// first frame (and its developer toast) follows the level manager's welcome.
/// </summary>
public static class MenuSceneObjects
{
    public static MainPanel Build()
    {
        var canvas = SceneObject.Find("Canvas")!.Transform;
        var menu = EngineObject.Spawn(MainPanelTemplate.Build(), canvas, false);
        // The panels are drawn over the menu: it is the bottom layer of the interface.
        menu.Transform.SendToBack();
        var panel = menu.Get<MainPanel>()!;
        if (DeveloperMode.IsOn) BuildDeveloperControls(canvas, menu, panel);
        return panel;
    }

    private static void BuildDeveloperControls(Transform canvas, SceneObject menu, MainPanel menuPanel)
    {
        var developer = DeveloperPanelBuilder.Build(canvas);
        var rows = developer.Transform.Find(DeveloperPanelBuilder.Rows)!;
        DeveloperPanelBuilder.AddRow(rows, nameof(MainPanel.ReSETGame), "unlocked level back to 1", UiPalette.Leaf, menuPanel, nameof(MainPanel.ReSETGame));
        DeveloperPanelBuilder.AddRow(rows, nameof(MainPanel.UnlockAllLevel), "every sign, skin and model; reloads", UiPalette.Sky, menuPanel, nameof(MainPanel.UnlockAllLevel));
        DeveloperPanelBuilder.AddRow(rows, nameof(MainPanel.ADDcoins), "99999 coins; reloads", UiPalette.SunDark, menuPanel, nameof(MainPanel.ADDcoins));
        DeveloperPanelBuilder.AddRow(rows, nameof(MainPanel.RetGame), "delete every saved key", UiPalette.Berry, menuPanel, nameof(MainPanel.RetGame));
        AdControls.Build(rows, DeveloperPanelBuilder.RowSize.X);

        var side = menu.Transform.Find(MainPanelTemplate.SideBar)!;
        var open = MainPanelTemplate.RoundButton(side, "DeveloperBtn", "DEV", MenuArt.Wrench(), UiPalette.Ink,
            new Vector2(1f, 1f), new Vector2(-130f, -840f), 128f);
        open.Clicked.AddSaved(developer, nameof(DeveloperPanel.Open));
        // The cloud stays the last of its siblings.
        menuPanel.Cloud.Transform.BringToFront();
    }
}
