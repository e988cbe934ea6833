using System.Numerics;
using SignMower.Game.Tests.Level;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

/// <summary>Levels that go wrong the way they do for a player: started with the start button, then lost or left.</summary>
public static class Failures
{
    /// <summary>Boots, starts the level through its flight and waits for the joystick.</summary>
    public static GameRun Started(Action<Platform.Storage.MemorySettingsStore>? keys = null)
    {
        var run = Opening.Boot(keys: keys);
        run.StartLevel();
        return run;
    }

    /// <summary>Drives the blade over the flowers until no life is left and the fail screen is up.</summary>
    public static void LoseAllLives(this GameRun run)
    {
        while (LevelPlay.Flowers.Length > 0 && run.State.gameStatc == GameStatc.Playing)
        {
            run.DriveTo(LevelPlay.Flowers[0].Transform.Position, frames: 2);
        }
        Assert.Equal(GameStatc.GameFailed, run.State.gameStatc);
    }

    /// <summary>Drives the mower over the land's east edge and waits for the falling screen.</summary>
    public static void FallOff(this GameRun run)
    {
        LevelPlay.Driven.Position = new Vector3(8f, 0f, 0f);
        Assert.True(run.Host.RunUntil(() => LevelPlay.TopPanel is FallingFailPanel, 120), "the mower never dropped off the land");
        run.Step();
    }

    /// <summary>The shown panel of type <typeparamref name="T"/> on the stack.</summary>
    public static T Shown<T>() where T : BasePanel =>
        GameFace.Face.uIManager.Stack.OfType<T>().First(p => p.SceneObject.IsActiveInTree);

    /// <summary>Presses the button <paramref name="name"/> of a panel through the pointer, as a player does.</summary>
    public static void Press(this GameRun run, BasePanel panel, string name)
    {
        var button = panel.SceneObject.FindAllInChildren<Button>().FirstOrDefault(b => b.SceneObject.Name == name)
            ?? throw new InvalidOperationException($"{panel.SceneObject.Name} has no button {name}");
        run.Click(button.Transform);
    }

    public static IReadOnlyList<AnalyticsCall> Analytics(this GameRun run) => ((RecordingAnalytics)run.Engine.AnalyticsSdk).Calls;

    /// <summary>The tracked events as (name, the one property's name and value).</summary>
    public static List<(string Event, string Property, object Value)> Events(this GameRun run) =>
        run.Analytics()
            .Where(c => c.Method == nameof(IAnalyticsSdk.Track))
            .Select(c =>
            {
                var only = OnlyProperty((string)c.Arguments[1]);
                return ((string)c.Arguments[0], only.Name, only.Value);
            })
            .ToList();

    /// <summary>The one property of an event's JSON text: a text stays a string, a number becomes an int.</summary>
    public static (string Name, object Value) OnlyProperty(string json)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var p = doc.RootElement.EnumerateObject().Single();
        object value = p.Value.ValueKind == System.Text.Json.JsonValueKind.Number ? p.Value.GetInt32() : p.Value.GetString()!;
        return (p.Name, value);
    }
}
