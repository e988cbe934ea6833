using System.Numerics;

namespace SignMower.Game.Tests.Level;

/// <summary>Helpers for driving a loaded level headless: the mower, the lawn, time and the panels.</summary>
public static class LevelPlay
{
    /// <summary>Boots the game and runs its first frame, in which the level manager loads the unlocked level.</summary>
    public static GameRun Boot(Action<Platform.Storage.MemorySettingsStore, Engine>? before = null)
    {
        var run = GameRun.Start(before);
        run.Step();
        return run;
    }

    /// <summary>The mower's driven object (its blade is a child).</summary>
    public static Transform Driven => SceneObject.FindByTag(Tags.Mower)!.Transform;

    public static Transform MowerRoot => Driven.Parent!;

    public static SceneObject[] Weeds => SceneObject.FindAllByTag(Tags.Weed);
    public static SceneObject[] Flowers => SceneObject.FindAllByTag(Tags.Flower);

    public static void Play(this GameRun run) => run.State.gameStatc = GameStatc.Playing;

    /// <summary>Puts the mower's driven object at a point of the ground and runs a few frames there.</summary>
    public static void DriveTo(this GameRun run, Vector3 at, int frames = 3)
    {
        for (int i = 0; i < frames; i++)
        {
            Driven.Position = new Vector3(at.X, 0f, at.Z);
            run.Step();
        }
    }

    /// <summary>Runs until the game clock reaches <paramref name="time"/> (seconds since start).</summary>
    public static void RunToTime(this GameRun run, float time) =>
        run.Host.RunUntil(() => run.Engine.Clock.Seconds >= time - 1e-4f, 100_000);

    public static BasePanel? TopPanel => GameFace.Face.uIManager.Stack.FirstOrDefault();

    /// <summary>Moves the flowers far off the lawn, so a full mowing does not cost lives.</summary>
    public static void MoveFlowersAway()
    {
        foreach (var f in Flowers) f.Transform.Position = new Vector3(0f, 0f, 40f);
    }

    /// <summary>Destroys weeds directly, as if mown, and lets the frame end.</summary>
    public static void RemoveWeeds(this GameRun run, int count)
    {
        foreach (var w in Weeds.Take(count)) EngineObject.Destroy(w);
        run.Step();
    }

    /// <summary>The one-shots sounding on the audio manager's interface source.</summary>
    public static List<AudioVoice> InterfaceShots(this GameRun run) =>
        run.Engine.System<AudioSystem>().Voices()
            .Where(v => v.OneShot && v.Source == AudioManager.Instance.UIAudio)
            .ToList();
}
