using System.Numerics;
using SignMower.Autoplay;
using SignMower.Game.Tests.Level;

namespace SignMower.Game.Tests.Autoplay;

public class LastTenthTests
{
    [Fact]
    public void WithATenthOfTheWeedsUnderTheFlowersTheBotMowsOnUntilTheGameDeclaresTheWin()
    {
        // Thirty weeds in three rows; each flower stands on a weed of its own, which no blade reaches
        // without touching the flower. Cutting all the others leaves 3 of 30: not yet a win.
        var cells = Enumerable.Range(0, 30).Select(i => (20 + 6 * (i % 10), 10 + 12 * (i / 10)));
        var run = LevelPlay.Boot((store, engine) =>
        {
            engine.Assets.Register("GrassData/Data1", LawnPictures.WithWeeds(cells));
            store.Write(SaveKeys.UserPrivacy, 1);
            store.Write(SaveKeys.FirstPlay, 1);
        });
        var weeds = LevelPlay.Weeds;
        var flowers = LevelPlay.Flowers;
        Assert.Equal(30, weeds.Length);
        for (int i = 0; i < flowers.Length; i++)
        {
            var at = weeds[i * 11].Transform.Position;
            flowers[i].Transform.Position = new Vector3(at.X, 0f, at.Z);
        }
        var output = new StringWriter();
        var runner = new AutoplayRunner(run.Engine, () => { run.Step(); return true; }, output) { FrameBudget = 6000 };

        int code = runner.Run(1);

        var outcome = Assert.Single(runner.Outcomes);
        Assert.True(outcome.Won, output.ToString());
        Assert.Equal(0, code);
        Assert.True(outcome.WeedsLeft * 10 < outcome.Weeds, output.ToString());
    }
}
