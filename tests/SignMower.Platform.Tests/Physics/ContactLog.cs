/*
 * Stores the other collider, logs the contact and then runs the callback, in that order, so a
 * callback that destroys objects cannot lose the line for its own contact.
 */
namespace SignMower.Platform.Tests.Physics;

/// <summary>Writes "Object.Enter(Other)" / "Object.Exit(Other)" to a shared list; optionally runs an action on enter.</summary>
public sealed class ContactLog : Script
{
    /// <summary>
    /// Null means nothing is written, but lastOther and the callbacks still work.
    /// </summary>
    public List<string>? log;
    public string suffix = "";
    public Action<Collider>? onEnter;
    public Action<Collider>? onExit;
    public Collider? lastOther;

    protected override void OnOverlapBegin(Collider other)
    {
        lastOther = other;
        log?.Add($"{Name}{suffix}.Enter({other.Name})");
        onEnter?.Invoke(other);
    }

    protected override void OnOverlapEnd(Collider other)
    {
        lastOther = other;
        log?.Add($"{Name}{suffix}.Exit({other.Name})");
        onExit?.Invoke(other);
    }
}
