namespace SignMower.Platform.Physics;

/// <summary>
/// Calls OnOverlapBegin / OnOverlapEnd on every Script of both objects of a pair, the first
/// registered collider's object first, each side in component order and given the other collider.
/// Disabled scripts hear it too (so a contact can switch a script on), destroyed ones do not. The
/// moment either collider stops taking part (destroyed, deactivated, disabled by an earlier call),
/// the rest of that pair's calls are dropped.
/// </summary>
internal sealed class TriggerDispatcher
{
    private readonly Engine engine;
    private readonly List<Script> receivers = new();

    public TriggerDispatcher(Engine engine) => this.engine = engine;

    public void Deliver(List<ContactPair> pairs, bool enter)
    {
        foreach (var pair in pairs)
        {
            if (!pair.Live) continue;
            if (!Side(pair, pair.A, pair.B, enter)) continue;
            Side(pair, pair.B, pair.A, enter);
        }
    }

    /// <summary>Delivers to one side; false when the pair died on the way.</summary>
    private bool Side(in ContactPair pair, Collider self, Collider other, bool enter)
    {
        receivers.Clear();
        // Snapshot: a hook may add or remove components of this object.
        foreach (var c in self.SceneObject.components)
            if (c is Script script && !script.destroyed) receivers.Add(script);

        foreach (var script in receivers)
        {
            if (!pair.Live) return false;
            if (script.IsDestroyed) continue;
            try
            {
                if (enter) script.RunOverlapBegin(other);
                else script.RunOverlapEnd(other);
            }
            catch (Exception ex)
            {
                engine.Log.Error($"{(enter ? "OnOverlapBegin" : "OnOverlapEnd")} of {script.GetType().Name} on '{self.Name}' failed: {ex}");
            }
        }
        return pair.Live;
    }
}
