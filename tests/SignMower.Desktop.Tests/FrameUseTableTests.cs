/*
 * Checks a table that makes a value when a key is first used and frees it at the first sweep that
 * finds the key unused since the sweep before. Callers use keys during a frame and then sweep
 * once; the tests count makes and frees to catch leaks and double frees.
 */
namespace SignMower.Desktop.Tests;

public class FrameUseTableTests
{
    /// <summary>
    /// Equality is not overridden, so two keys are the same only when they are the same object.
    /// </summary>
    private sealed class Key(string name)
    {
        public override string ToString() => name;
    }

    /// <summary>Frames of uses (which of the keys a, b, c each frame uses), then what is kept after each frame's sweep.</summary>
    public static TheoryData<string, string[], string[]> Frames => new()
    {
        { "used every frame: kept", ["a", "a", "a"], ["a", "a", "a"] },
        { "used once: freed after a frame without use", ["a", "", ""], ["a", "", ""] },
        { "a preview shown, closed, shown again", ["a", "a", "", "a"], ["a", "a", "", "a"] },
        { "two targets, one goes", ["ab", "ab", "b", "b"], ["ab", "ab", "b", "b"] },
        { "used twice in a frame: one copy", ["aa", ""], ["a", ""] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void KeepsWhatEachFrameUsedAndFreesTheRestOnce(string story, string[] uses, string[] kept)
    {
        var keys = new Dictionary<char, Key> { ['a'] = new("a"), ['b'] = new("b"), ['c'] = new("c") };
        var table = new FrameUseTable<Key, int>();
        // Holds the values made and not yet freed, so a leak shows as an extra entry and a double
        // free as a failed removal.
        var live = new HashSet<int>();
        int next = 0;
        for (int frame = 0; frame < uses.Length; frame++)
        {
            // For "aa" the second use must find the first value; making another would leave two
            // live values where one is expected.
            foreach (char c in uses[frame])
                table.Use(keys[c], _ =>
                {
                    live.Add(++next);
                    return next;
                });
            table.Sweep(value => Assert.True(live.Remove(value), $"{story}: frame {frame} freed {value} twice or never made"));
            var expected = kept[frame].Distinct().OrderBy(c => c).ToArray();
            // TryGet must not count as a use, or this check would itself keep a key alive through
            // the next sweep.
            var actual = keys.Where(k => table.TryGet(k.Value, out _)).Select(k => k.Key).OrderBy(c => c).ToArray();
            Assert.True(expected.SequenceEqual(actual), $"{story}: after frame {frame} kept [{new string(actual)}], expected [{new string(expected)}]");
            Assert.Equal(expected.Length, table.Count);
            Assert.Equal(expected.Length, live.Count);
        }
    }

    [Fact]
    public void AValueMadeAgainAfterItWentIsANewOneAndClearFreesAll()
    {
        var key = new Key("preview");
        var table = new FrameUseTable<Key, int>();
        int made = 0, freed = 0;
        int first = table.Use(key, _ => ++made);
        // This sweep follows a use and frees nothing; the next one has no use before it and frees
        // the value, giving two made and one freed after the second Use.
        table.Sweep(_ => freed++);
        table.Sweep(_ => freed++);
        int second = table.Use(key, _ => ++made);

        Assert.NotEqual(first, second);
        Assert.Equal((2, 1), (made, freed));
        table.Clear(_ => freed++);
        Assert.Equal((0, 2), (table.Count, freed));
    }
}
