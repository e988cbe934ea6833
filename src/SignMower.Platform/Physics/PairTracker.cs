namespace SignMower.Platform.Physics;

/// <summary>
/// Compares this step's overlap pairs with the last step's. Both lists are sorted by the colliders'
/// registration order, so one merge finds the new pairs (enters) and the ended ones (exits) in a
/// deterministic order. A pair that ended because a member left the world is dropped without an exit.
/// </summary>
internal sealed class PairTracker
{
    private static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    private List<ContactPair> previous = new();
    private List<ContactPair> current = new();

    /// <summary>The list to fill with this step's pairs (any order, no duplicates).</summary>
    public List<ContactPair> Current => current;

    public int Count => previous.Count;

    public void BeginStep() => current.Clear();

    /// <summary>Sorts this step's pairs, writes the exits and enters, and keeps the pairs for the next step.</summary>
    public void Finish(List<ContactPair> exits, List<ContactPair> enters)
    {
        exits.Clear();
        enters.Clear();
        current.Sort(ByKey);
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            if (j == current.Count || (i < previous.Count && previous[i].Key < current[j].Key))
            {
                Ended(previous[i++], exits);
            }
            else if (i == previous.Count || current[j].Key < previous[i].Key)
            {
                enters.Add(current[j++]);
            }
            else
            {
                var before = previous[i++];
                var now = current[j++];
                if (before.SameAs(now)) continue;
                // The same two colliders, but one left and came back: the old contact died with it.
                Ended(before, exits);
                enters.Add(now);
            }
        }
        (previous, current) = (current, previous);
        current.Clear();
    }

    public void Clear()
    {
        previous.Clear();
        current.Clear();
    }

    private static void Ended(in ContactPair pair, List<ContactPair> exits)
    {
        if (pair.Live) exits.Add(pair);
    }
}
