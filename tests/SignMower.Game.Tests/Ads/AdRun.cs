
namespace SignMower.Game.Tests;

/// <summary>A booted game with its advert network set up by the test, and a status label on the canvas.</summary>
public static class AdRun
{
    public static GameRun Boot(Action<AdNetworkSettings>? network = null, Action<Platform.Storage.MemorySettingsStore>? keys = null)
    {
        var run = GameRun.Start((store, engine) =>
        {
            store.Write(SaveKeys.UserPrivacy, 1);
            keys?.Invoke(store);
            network?.Invoke(engine.Ads.Network.Settings);
        });
        var label = new SceneObject("AdStatus", SceneObject.Find("Canvas")!.Transform, rect: true);
        run.Step();
        AdsManager.Instance.information = label.Add<Text>();
        Assert.True(run.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)), "the SDK never finished initialising");
        return run;
    }

    public static string Status => AdsManager.Instance.information!.Content;

    public static IEnumerable<string> Lines(this GameRun run) => run.Engine.Log.Entries.Select(e => e.Text);

    public static IEnumerable<string> ErrorLines(this GameRun run) => run.Engine.Log.Errors;

    /// <summary>Requests made of a kind, by placement id, oldest first.</summary>
    public static List<string> Placements(this GameRun run, AdKind kind) =>
        run.Network().Requests.Where(r => r.Kind == kind).Select(r => r.Request.PlacementId).ToList();

    /// <summary>A text field under "Canvas" with the given name and text.</summary>
    public static TextField Field(string name, string text)
    {
        var sceneObject = new SceneObject(name, SceneObject.Find("Canvas")!.Transform, rect: true);
        var field = sceneObject.Add<TextField>();
        field.Content = text;
        return field;
    }

    /// <summary>Runs until the pending requests are answered and their callbacks ran.</summary>
    public static void Settle(this GameRun run) =>
        Assert.True(run.Host.RunUntil(() => run.Network().PendingLoads.Count == 0 && run.Engine.Ads.Client.Queued == 0, 120), "the network never answered");

    public static AdPlayback Playing(this GameRun run, AdKind kind) => run.Network().Playing.Single(p => p.Kind == kind);
}
