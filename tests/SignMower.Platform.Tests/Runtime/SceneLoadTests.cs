/*
 * Checks that loading a scene waits for the end of the frame, and what it takes away or leaves.
 * The constructor registers Menu and Game, whose build functions count their runs and add one
 * recorded root object, and then builds Menu at once, so each test starts inside it. Tests request
 * a scene through Ask, run frames with Host.Step, and read the outcome from the counters, the
 * Journal and the engine's root objects.
 */
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class SceneLoadTests : EngineTest
{
    private int menuBuilds;
    private int gameBuilds;

    public SceneLoadTests()
    {
        // The order of these two calls matters: a scene's index follows the order of registering,
        // so Menu is 0 and Game is 1.
        Engine.Scenes.Register("Menu", _ => { menuBuilds++; Recorded("MenuRoot"); });
        Engine.Scenes.Register("Game", _ => { gameBuilds++; Recorded("GameRoot"); });
        Engine.LoadSceneNow("Menu");
        Journal.Lines.Clear();
    }

    private void Ask(string scene)
    {
        // A string of digits is taken as an index, so one test body covers both Load overloads.
        if (int.TryParse(scene, out int index)) Scenes.Load(index);
        else Scenes.Load(scene);
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("1")]
    public void LoadSceneHappensAtTheEndOfTheFrame(string scene)
    {
        var menu = SceneObject.Find("MenuRoot")!;
        var loose = Recorded("Loose", menu);
        var ran = false;
        loose.onUpdate = _ =>
        {
            if (ran) return;
            ran = true;
            Ask(scene);
            Assert.Equal("Menu", Scenes.ActiveName);
        };

        Host.Step();

        // The old scene finished its frame, then went, then the new one was built.
        Assert.Equal(1, gameBuilds);
        Assert.Equal("Game", Scenes.ActiveName);
        Assert.False(menu.Exists());
        Assert.False(loose.Exists());
        int lateUpdate = Journal.Lines.IndexOf("Loose.OnAfterFrame");
        int destroyed = Journal.Lines.IndexOf("Loose.OnDestroyed");
        int built = Journal.Lines.IndexOf("GameRoot.OnCreated");
        // IndexOf gives -1 for a missing line; testing lateUpdate alone is enough, as the chain
        // puts the other two above it.
        Assert.True(lateUpdate >= 0 && lateUpdate < destroyed && destroyed < built, Journal.Text);
        Assert.Equal(["GameRoot"], Engine.RootObjects.Select(r => r.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ObjectsKeptWithKeepAcrossScenesSurviveAndKeepRunning(bool markChild)
    {
        var keeper = Recorded("Keeper");
        var inside = Recorded("Inside", keeper.SceneObject);
        // Marking a component on a child keeps the whole tree from its root, so both cases must
        // end alike.
        EngineObject.KeepAcrossScenes(markChild ? inside : keeper.SceneObject);
        Host.Step();

        Ask("Game");
        Host.Step();
        int updates = keeper.updates;
        Host.Step(2);

        Assert.True(keeper.Exists());
        Assert.True(inside.Exists());
        Assert.Equal(updates + 2, keeper.updates);
        Assert.Equal(["Keeper", "GameRoot"], Engine.RootObjects.Select(r => r.Name));
        Assert.DoesNotContain("Keeper.OnDestroyed", Journal.Lines);
    }

    [Fact]
    public void ASceneCanBeLoadedAgain()
    {
        Ask("Menu");
        Host.Step();
        Ask("0");
        Host.Step();

        // One build in the constructor, one by name and one by index.
        Assert.Equal(3, menuBuilds);
        Assert.Single(Engine.RootObjects);
    }

    [Fact]
    public void PendingDestroysAndInvokesOfTheOldSceneAreDropped()
    {
        var menu = SceneObject.Find("MenuRoot")!.Get<Recorder>()!;
        menu.CallLater(nameof(Recorder.Ping), 0.5f);
        EngineObject.Destroy(menu.SceneObject, 0.5f);
        Ask("Game");
        Host.Step();

        Assert.Equal(0, Engine.PendingCalls);
        // Forty frames of 1/60 s are about 0.67 s, past the 0.5 s at which both would have come
        // due.
        Host.Step(40);
        Assert.DoesNotContain("MenuRoot.Ping", Journal.Lines);
        Assert.Empty(Engine.Log.Errors);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("7")]
    public void LoadSceneOfAnUnknownSceneLogsAnErrorAndStays(string scene)
    {
        Ask(scene);
        Host.Step();

        Assert.Single(Engine.Log.Errors);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.NotNull(SceneObject.Find("MenuRoot"));
    }
}
