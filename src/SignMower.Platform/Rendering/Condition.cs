namespace SignMower.Platform.Rendering;

/// <summary>When a transition of an animator may be taken: a flag with a value, or a trigger that was set.</summary>
public readonly record struct Condition(string Parameter, bool Value, bool IsTrigger)
{
    /// <summary>Holds while the flag <paramref name="name"/> reads <paramref name="value"/>.</summary>
    public static Condition Flag(string name, bool value) => new(name, value, false);

    /// <summary>Holds once the trigger <paramref name="name"/> is set; taking the transition clears it.</summary>
    public static Condition Trigger(string name) => new(name, true, true);
}
