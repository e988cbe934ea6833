namespace SignMower.Platform.Tests.Scene;

public sealed class ActivationTests : EngineTest
{
    /// <summary>Counts, when it wakes, the tagged objects under it — as a generator that fills its own children does.</summary>
    private sealed class CountsOnAwake : MonoBehaviour
    {
        public int seen = -1;
        public bool childActive;

        protected override void Awake()
        {
            seen = GameObject.CountWithTag("Weed");
            childActive = transform.childCount > 0 && transform.GetChild(0).gameObject.activeInHierarchy;
        }
    }

    [Fact]
    public void A_waking_parent_already_sees_its_whole_subtree_active()
    {
        var root = Make("Map", active: false);
        var probe = root.AddComponent<CountsOnAwake>();
        var child = Make("Lawn", root);
        Make("W1", child).tag = "Weed";
        Make("W2", child).tag = "Weed";

        root.SetActive(true);

        Assert.True(probe.childActive);
        Assert.Equal(2, probe.seen);
    }

    [Fact]
    public void A_copy_of_a_template_wakes_with_its_children_active()
    {
        var template = GameObject.CreateTemplate("Map");
        template.AddComponent<CountsOnAwake>();
        var lawn = new GameObject("Lawn", template.transform);
        new GameObject("W", lawn.transform).tag = "Weed";

        var copy = EngineObject.Instantiate(template);

        Assert.Equal(1, copy.GetComponent<CountsOnAwake>()!.seen);
        Assert.True(copy.GetComponent<CountsOnAwake>()!.childActive);
    }
}
