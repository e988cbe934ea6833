/*
 * Presses the skin unlock in a freshly booted store and, ten frames later, gathers the toast's
 * text, alpha and place among its siblings into one string for the assertion to report.
 */
using SignMower.Game.Tests.Steering;
using SignMower.Platform;
namespace SignMower.Game.Tests.Screens;
public class ScratchToast
{
    [Fact]
    public void Scratch()
    {
        var run = StoreRun.Boot();
        var store = run.OpenStore();
        run.Click(store.UnlockBtn[0].Transform);
        run.Step(10);
        var t = Opening.Toast;
        var parent = t.Transform.Parent!;
        Assert.Equal("x", $"{t.text.Content} alpha {t.text.CurrentAlpha} idx {t.Transform.GetSiblingIndex()} of {parent.ChildCount} {string.Join(",", parent.Children.Select(c => c.Name))}");
    }
}
