/*
 * Tests finding objects by name, by path and by tag, and above all that the tag index stays right
 * while the scene changes. The tag test reads a small language of moves: Apply carries out one
 * move, the count is noted, and AssertIndexMatchesScene compares the index with a fresh walk of
 * the active tree. Name and tag lookups see only objects active in the tree, whereas a path search
 * from a transform also finds inactive ones.
 */
namespace SignMower.Platform.Tests.Scene;

public sealed class LookupTests : EngineTest
{
    [Theory]
    [InlineData("Root", true)]
    [InlineData("Child", true)]
    [InlineData("Grandchild", true)]
    [InlineData("Off", false)]
    [InlineData("UnderOff", false)]
    [InlineData("Missing", false)]
    public void FindByNameSeesActiveObjectsOnly(string name, bool found)
    {
        var root = Make("Root");
        var child = Make("Child", root);
        Make("Grandchild", child);
        var off = Make("Off", root, active: false);
        // UnderOff is active itself; only its parent hides it.
        Make("UnderOff", off);

        var result = SceneObject.Find(name);

        Assert.Equal(found, result is not null);
        if (found) Assert.Equal(name, result!.Name);
    }

    [Fact]
    public void FindByNameSkipsTemplates()
    {
        var template = SceneObject.CreateTemplate("Panel");
        Assert.Null(SceneObject.Find("Panel"));
        var copy = EngineObject.Spawn(template);
        // The copy carries the template's name, so the same search that found nothing now finds
        // the copy.
        Assert.Same(copy, SceneObject.Find("Panel"));
    }

    [Theory]
    [InlineData("JoyBg", "JoyBg")]
    [InlineData("JoyBg/JoyCenter", "JoyCenter")]
    [InlineData("JoyBg/JoyCenter/Dot", "Dot")]
    [InlineData("Hint", "Hint")]
    [InlineData("JoyCenter", null)]
    [InlineData("JoyBg/Nope", null)]
    [InlineData("Nope/JoyCenter", null)]
    public void TransformFindWalksAPathOfChildrenInactiveIncluded(string path, string? expected)
    {
        var panel = Make("Panel");
        var bg = Make("JoyBg", panel, active: false);
        var center = Make("JoyCenter", bg);
        Make("Dot", center, active: false);
        Make("Hint", panel);

        var found = panel.Transform.Find(path);

        // A path starts at the direct children, so "JoyCenter" alone finds nothing although it
        // exists one level further down.
        Assert.Equal(expected, found?.Name);
    }

    // Moves, applied in turn; after each the tag index must agree with a walk of the scene.
    //   "X-"/"X+" hides / shows X, "X>Y" re-parent X under Y (keeping world placement), "X>/" to the root,
    //   "X=Tag" retag X, "~X" Destroy X (end of frame), "!X" DestroyNow X, "|" one frame.
    // The scene: A (active) holding W1, W2 (Weed) and B; Q (inactive) holding W3 (Weed).
    [Theory]
    [InlineData("", "2")]
    [InlineData("A- A+", "0 2")]
    [InlineData("W1- A- W1+ A+", "1 0 0 2")]
    [InlineData("W1=Grass W1=Weed", "1 2")]
    [InlineData("A- W1=Grass A+", "0 0 1")]
    [InlineData("W3>A", "3")]
    [InlineData("W1>Q", "1")]
    [InlineData("W1>Q Q+ Q-", "1 3 1")]
    [InlineData("Q+ W3>/ Q-", "3 3 3")]
    [InlineData("W1>B B- B+", "2 1 2")]
    [InlineData("~W1 |", "2 1")]
    [InlineData("~A |", "2 0")]
    [InlineData("!W2", "1")]
    [InlineData("!A Q+", "0 1")]
    [InlineData("A- ~A | A+", "0 0 0 0")]
    [InlineData("Q=Weed Q+", "2 4")]
    public void TagCountsStayExactThroughEveryChange(string moves, string counts)
    {
        var objects = new Dictionary<string, SceneObject>();
        SceneObject Add(string name, SceneObject? parent, bool active = true, string? tag = null)
        {
            var sceneObject = Make(name, parent, active);
            if (tag is not null) sceneObject.Tag = tag;
            return objects[name] = sceneObject;
        }
        var a = Add("A", null);
        Add("W1", a, tag: "Weed");
        Add("W2", a, tag: "Weed");
        Add("B", a);
        var q = Add("Q", null, active: false);
        // W3 carries the tag but lies under the inactive Q, so the count starts at 2.
        Add("W3", q, tag: "Weed");

        var seen = new List<int>();
        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Apply(move, objects);
            // Counts are taken after every move, so "~A |" gives "2 0": the queued destroy changes
            // nothing until the frame ends.
            seen.Add(SceneObject.CountByTag("Weed"));
            AssertIndexMatchesScene("Weed");
            // Grass is checked too, because a retagged object must leave one tag's entries and
            // enter the other's.
            AssertIndexMatchesScene("Grass");
        }
        // An empty move list never enters the loop, so the starting count is taken here.
        if (seen.Count == 0) seen.Add(SceneObject.CountByTag("Weed"));

        Assert.Equal(counts, string.Join(' ', seen));
    }

    /// <summary>
    /// Tries the whole-word and prefix forms first, then '=' and '&gt;', and treats whatever is
    /// left as a name ending in '+' or '-'.
    /// </summary>
    private void Apply(string move, Dictionary<string, SceneObject> objects)
    {
        if (move == "|") { Host.Step(); return; }
        if (move[0] == '~') { EngineObject.Destroy(objects[move[1..]]); return; }
        if (move[0] == '!') { EngineObject.DestroyNow(objects[move[1..]]); return; }
        int eq = move.IndexOf('=', StringComparison.Ordinal);
        if (eq > 0) { objects[move[..eq]].Tag = move[(eq + 1)..]; return; }
        int arrow = move.IndexOf('>', StringComparison.Ordinal);
        if (arrow > 0)
        {
            string target = move[(arrow + 1)..];
            // "W3>/" passes null as the parent, which puts W3 at the root.
            objects[move[..arrow]].Transform.AttachTo(target == "/" ? null : objects[target].Transform);
            return;
        }
        // The dictionary keeps destroyed objects, so "A- ~A | A+" ends by activating a destroyed
        // A, and the count must stay 0.
        objects[move[..^1]].IsActive = move[^1] == '+';
    }

    private void AssertIndexMatchesScene(string tag)
    {
        var walked = new List<SceneObject>();
        foreach (var root in Engine.RootObjects) Walk(root, walked, tag);

        Assert.Equal(walked.Count, SceneObject.CountByTag(tag));
        // Compared as sets, because the order of the index does not matter.
        Assert.Equal(walked.ToHashSet(), SceneObject.FindAllByTag(tag).ToHashSet());
        var any = SceneObject.FindByTag(tag);
        // FindByTag may return any one of the matches, so only membership is checked.
        if (walked.Count == 0) Assert.Null(any);
        else Assert.Contains(any, walked);
    }

    private static void Walk(SceneObject sceneObject, List<SceneObject> into, string tag)
    {
        // Nothing below an inactive object can be active in the tree, so the whole branch is left
        // out.
        if (!sceneObject.IsActiveInTree) return;
        if (sceneObject.Tag == tag) into.Add(sceneObject);
        foreach (var child in sceneObject.Transform.Children) Walk(child.SceneObject, into, tag);
    }
}
