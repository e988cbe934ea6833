namespace SignMower.Platform.Tests.Physics;

/// <summary>Writes "Object.Enter(Other)" / "Object.Exit(Other)" to a shared list; optionally runs an action on enter.</summary>
public sealed class ContactLog : MonoBehaviour
{
    public List<string>? log;
    public string suffix = "";
    public Action<Collider>? onEnter;
    public Action<Collider>? onExit;
    public Collider? lastOther;

    protected override void OnTriggerEnter(Collider other)
    {
        lastOther = other;
        log?.Add($"{name}{suffix}.Enter({other.name})");
        onEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        lastOther = other;
        log?.Add($"{name}{suffix}.Exit({other.name})");
        onExit?.Invoke(other);
    }
}
