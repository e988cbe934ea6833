/*
 * Breaks a level's content by registering an object of the wrong type at its asset path, then
 * checks that the start button refuses the level and that a whole level still loads afterwards.
 * The first test goes through the start screen as a player would; the second calls
 * LevelManager.OnInit directly and reads Playable.
 */
using SignMower.Game.Tests.Level;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Hardening;

/// <summary>A level whose record or grass picture cannot be had is never played: not empty, not free, not unwinnable.</summary>
public class BrokenLevelTests
{
    /// <summary>
    /// The toast is compared with this text exactly, so a change to the game's wording must be made
    /// here too.
    /// </summary>
    private const string Refusal = "这关卡开始不了，请更新游戏";

    public static TheoryData<string, string> Breaks() => new()
    {
        // The store gives nothing for a missing or damaged file; something else at the path reads the same.
        { "Levels/level3", "record" },
        { "GrassData/Data3", "grass picture" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void TheUnlockedLevelWithoutItsContentIsShownByItsNumberAndRefusedAtTheStartButton(string path, string what)
    {
        var run = GameRun.Start((store, engine) =>
        {
            store.Write(SaveKeys.UserPrivacy, 1);
            store.Write(SaveKeys.FirstPlay, 1);
            store.Write(SaveKeys.UnlockLevel, 3);
            // A whole record goes in first. The picture row leaves it in place, so only the
            // picture is broken; the record row overwrites it with the next call.
            engine.Assets.Register("Levels/level3", LawnPictures.Record(3, sign: 3));
            engine.Assets.Register(path, new TextDocument(what, ""));
        });
        run.Step();

        run.PressStart();
        run.Step();

        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.Equal(3, run.State.curLevel);
        Assert.Equal("3", Opening.Panel<StartPanel>().CurText.Content);
        Assert.Equal(Refusal, Opening.Toast.text.Content);
        Assert.Contains(run.Engine.Log.Errors, e => e.Contains(path, StringComparison.Ordinal));
        // The refused level must leave no weeds on the lawn either.
        Assert.Equal(0, SceneObject.CountByTag(Tags.Weed));
    }

    [Fact]
    public void AfterABrokenLevelAWholeOneLoadsAndStartsAgain()
    {
        var run = LevelPlay.Boot((store, engine) =>
        {
            store.Write(SaveKeys.UserPrivacy, 1);
            engine.Assets.Register("Levels/level5", new TextDocument("level5", ""));
        });
        LevelManager.Instance.OnInit(5);
        Assert.False(LevelManager.Instance.Playable);

        // Same manager, no new boot: the failed load of level 5 must leave nothing behind that
        // keeps level 2 from being playable.
        LevelManager.Instance.OnInit(2);

        Assert.True(LevelManager.Instance.Playable);
        Assert.True(SceneObject.CountByTag(Tags.Weed) > 0);
        run.PressStart();
        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);
    }
}
