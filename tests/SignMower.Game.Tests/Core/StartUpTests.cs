
/*
 * Starts the game on a headless host and checks what start-up leaves behind: the frame rate, the
 * published state, the analytics calls, the split sign texts and the GameFace.Face lookup.
 * GameFace.Face and GameGlobaInfo.Instance are static, so they show the game started last, and
 * each test starts its own before reading them.
 */
namespace SignMower.Game.Tests.Core;

public class StartUpTests
{
    [Fact]
    public void StartUpSetsTheFrameRateAndPublishesTheState()
    {
        var run = GameRun.Start();
        Assert.Equal(60, run.Engine.TargetFrameRate);
        Assert.Same(GameFace.Face.gameGlobaInfo, GameGlobaInfo.Instance);
        Assert.NotNull(GameFace.Face.uIManager);
        Assert.NotNull(GameFace.Face.signInfo);
    }

    [Fact]
    public void AnalyticsIsInitialisedWithItsFourValuesThenGivenTheUser()
    {
        var run = GameRun.Start();
        var calls = ((RecordingAnalytics)run.Engine.AnalyticsSdk).Calls;
        Assert.Equal("Init", calls[0].Method);
        // Arguments are compared by position and type: the third is the text "10", not a number.
        Assert.Equal(new object[] { GameFace.Face.AnalyticsClientId, GameFace.Face.AnalyticsChannel, "10", true }, calls[0].Arguments);
        Assert.Equal(18, GameFace.Face.AnalyticsClientId.Length);
        Assert.Equal("SetUserId", calls[1].Method);
        Assert.Equal("userId123456", calls[1].Arguments[0]);
    }

    [Fact]
    public void AfterTheSceneIsLoadedAgainFaceFindsTheNewRoot()
    {
        var run = GameRun.Start();
        var first = GameFace.Face;
        var firstState = GameGlobaInfo.Instance;
        // Both old references are taken before this load, since afterwards the static lookups give
        // the new objects.
        Scenes.Load("GamePlay");
        run.Step();
        Assert.False(first.Exists());
        Assert.True(GameFace.Face.Exists());
        Assert.NotSame(first, GameFace.Face);
        Assert.NotSame(firstState, GameGlobaInfo.Instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutALiveGameManagerFaceSaysSoInsteadOfGivingNull(bool hadOne)
    {
        // There are two ways to have no manager: one that was destroyed, and a host on which the
        // game was never started.
        if (hadOne)
        {
            var run = GameRun.Start();
            var first = GameFace.Face;
            SceneObject.Destroy(first.SceneObject);
            run.Step();
        }
        else
        {
            HeadlessHost.Create().Step();
        }

        var problem = Assert.Throws<InvalidOperationException>(() => GameFace.Face);
        Assert.Contains("\"GameManager\"", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASignTextEndingWithALineFeedKeepsAnEmptyLastEntry()
    {
        GameRun.Start((_, engine) => engine.Assets.Register("Texts/SignInfo", new TextDocument("SignInfo", "0.a\r\n1.b\n")));
        // The text is split on line feeds only, so the first entry keeps its carriage return and
        // the final line feed yields an empty third entry.
        Assert.Equal(new[] { "0.a\r", "1.b", "" }, GameFace.Face.signInfo.signInfoes);
    }

    [Fact]
    public void AMissingSignTextLeavesTheEntriesEmptyAndStartUpGoesOn()
    {
        // A sprite at the text's path makes the typed load come back without a text, which stands
        // for a missing file.
        var run = GameRun.Start((_, engine) => engine.Assets.Register("Texts/SignInfo", new Sprite(new Texture(1, 1), "x")));
        Assert.Empty(GameFace.Face.signInfo.signInfoes);
        // The Init call shows that start-up carried on to analytics without the sign texts.
        Assert.Equal("Init", ((RecordingAnalytics)run.Engine.AnalyticsSdk).Calls[0].Method);
    }

    [Fact]
    public void TheRealSignTextsHaveOneEntryPerSign()
    {
        GameRun.Start();
        var entries = GameFace.Face.signInfo.signInfoes;
        // 120 signs and the placeholder at index 0 need at least 121 entries, so sign 120 is found
        // at index 120.
        Assert.True(entries.Length >= 121);
        Assert.StartsWith("120.", entries[120]);
    }
}
