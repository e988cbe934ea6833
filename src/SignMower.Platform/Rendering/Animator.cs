namespace SignMower.Platform;

/// <summary>
/// The animation controller of an object, reduced to what the game uses: named boolean parameters.
/// Parameters set on a template are copied with it; an unknown parameter reads false.
/// </summary>
public sealed class Animator : SwitchableComponent
{
    // A list rather than a set so a template's parameters are copied, not shared, with each instance.
    private List<string> trueParameters = new();

    public void SetFlag(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        int i = trueParameters.IndexOf(name);
        if (value && i < 0) trueParameters.Add(name);
        else if (!value && i >= 0) trueParameters.RemoveAt(i);
    }

    public bool GetFlag(string name) => trueParameters.Contains(name);
}
