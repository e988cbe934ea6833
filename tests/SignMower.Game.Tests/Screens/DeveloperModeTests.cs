/*
 * Tests that the developer tools show up and work in developer mode and stay absent and without
 * effect for a player. Runs are booted with or without the developer flag; the panel and its
 * button are then looked up by name on the canvas and the main menu. Controls are pressed through
 * the pointer where a button exists, and called by reflection on the main panel where none does.
 * Results are read from the saved settings as well as from the running state.
 */
using SignMower.Content;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class DeveloperModeTests
{
    /// <summary>
    /// The names serve twice, as row names on the panel and as the MainPanel methods the rows call.
    /// Their order is the expected order of the rows.
    /// </summary>
    private static readonly string[] Controls = { "ReSETGame", "UnlockAllLevel", "ADDcoins", "RetGame" };

    /// <summary>
    /// Searched again at each read, and null when the panel was not built, which is what the player
    /// test relies on.
    /// </summary>
    private static Transform? DeveloperPanel => Opening.Canvas.Find(DeveloperPanelBuilder.Name);

    private static Transform? DeveloperButton => MenuRun.Menu.Transform.Find(MainPanelTemplate.SideBar + "/DeveloperBtn");

    [Fact]
    public void APlayerHasNoDeveloperButtonNoDeveloperPanelAndNoTestToast()
    {
        var run = MenuRun.Boot();

        Assert.Null(DeveloperPanel);
        Assert.Null(DeveloperButton);
        Assert.Equal("欢迎回家!", Opening.Toast.text.Content);
        // Thirty frames leave time for a late test toast to replace the welcome text.
        run.Step(30);
        Assert.Equal("欢迎回家!", Opening.Toast.text.Content);
    }

    [Fact]
    public void ADeveloperSeesTheTestToastOnTheMenusFirstFrame()
    {
        MenuRun.Boot(developer: true);

        Assert.Equal("123123", Opening.Toast.text.Content);
    }

    [Theory]
    [InlineData("ReSETGame")]
    [InlineData("UnlockAllLevel")]
    [InlineData("ADDcoins")]
    [InlineData("RetGame")]
    public void WithoutDeveloperModeATestControlChangesNothing(string control)
    {
        var run = MenuRun.Boot(signs: new[] { 2 }, before: (store, _) =>
        {
            store.Write(SaveKeys.UnlockLevel, 5);
            store.Write(SaveKeys.PlayerCoins, 60);
        });
        var face = GameFace.Face;
        // Differs from the one sign saved above, so a control that recounted or cleared the
        // collection would show.
        run.State.CollectioncurNum = 3;

        // With no button to press, the method is called directly. GetMethod without flags finds
        // public methods, so a renamed or non-public control ends in a null reference here.
        typeof(MainPanel).GetMethod(control)!.Invoke(MenuRun.Menu, null);
        run.Step(2);

        Assert.Same(face, GameFace.Face);
        Assert.Equal(5, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        Assert.Equal(60, Settings.ReadInt(SaveKeys.PlayerCoins, 0));
        Assert.Equal(1, Settings.ReadInt(SaveKeys.Sign + 2, 0));
        Assert.False(Settings.Contains(SaveKeys.Sign + 1));
        Assert.False(Settings.Contains(SaveKeys.PlayerSkin + 0));
        Assert.Equal(5, run.State.UnlockLevel);
        Assert.Equal(3, run.State.CollectioncurNum);
        Assert.Equal("60", MenuRun.Menu.Coins.Content);
    }

    [Fact]
    public void TheDeveloperButtonOpensOnePanelWithTheFourTestControlsOverEverything()
    {
        var run = MenuRun.Boot(developer: true);
        var panel = DeveloperPanel!;
        Assert.False(panel.SceneObject.IsActive);
        // Showing another panel first gives the canvas a chance to gain a later child, so the
        // last-child check below tests that opening brings the developer panel to the front.
        MenuRun.Manager.PushPanel(PanelType.Setting);
        MenuRun.Manager.PopPanel();

        run.Click(DeveloperButton!);

        Assert.True(panel.SceneObject.IsActive);
        Assert.Same(panel, Opening.Canvas.GetChild(Opening.Canvas.ChildCount - 1));
        var rows = panel.Find(DeveloperPanelBuilder.Rows)!;
        // The four test controls, then the advert controls' block.
        Assert.Equal([.. Controls, "AdControls"], rows.Children.Select(r => r.SceneObject.Name));
        foreach (var row in rows.Children.Take(Controls.Length))
        {
            var call = Assert.Single(row.Get<Button>()!.Clicked.SavedCalls);
            Assert.Equal(row.SceneObject.Name, call.MethodName);
            Assert.Same(MenuRun.Menu, call.Target);
        }

        run.Click(panel.Find("Header/CloseButton")!);
        Assert.False(panel.SceneObject.IsActive);
    }

    [Fact]
    public void AControlOnTheDeveloperPanelRunsWhenPressed()
    {
        // Starts from level 6 so that the reset to 1 is visible both in the save and in the
        // running state.
        var run = MenuRun.Boot(developer: true, before: (store, _) => store.Write(SaveKeys.UnlockLevel, 6));
        run.Click(DeveloperButton!);

        run.Click(DeveloperPanel!.Find(DeveloperPanelBuilder.Rows + "/ReSETGame")!);

        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        Assert.Equal(1, run.State.UnlockLevel);
    }
}
