namespace SignMower.Platform.Audio;

/// <summary>
/// A mixer: named parameters in decibels and the groups that sources play through. Only exposed
/// parameters can be set or read, so a misspelt name is caught (SetFloat and GetFloat return false).
/// </summary>
public sealed class Mixer : EngineObject
{
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly List<MixerGroup> groupList = new();

    public Mixer(string name) => this.Name = name;

    /// <summary>Makes <paramref name="parameter"/> settable, starting at <paramref name="decibels"/>.</summary>
    public Mixer Expose(string parameter, float decibels = 0f)
    {
        parameters[parameter] = decibels;
        return this;
    }

    public IReadOnlyCollection<string> ExposedParameters => parameters.Keys;

    public IReadOnlyList<MixerGroup> Groups => groupList;

    /// <summary>Sets an exposed parameter; false (and nothing changes) for a name that is not exposed.</summary>
    public bool SetDecibels(string name, float decibels)
    {
        if (!parameters.ContainsKey(name)) return false;
        parameters[name] = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter; false (value 0) for a name that is not exposed.</summary>
    public bool TryGetDecibels(string name, out float value) => parameters.TryGetValue(name, out value);

    public MixerGroup? FindGroup(string groupName) => groupList.Find(g => g.Name == groupName);

    internal void AddGroup(MixerGroup group) => groupList.Add(group);
}
