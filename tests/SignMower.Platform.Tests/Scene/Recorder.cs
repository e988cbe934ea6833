namespace SignMower.Platform.Tests.Scene;

/// <summary>Writes every hook it gets to the journal as "ObjectName.Hook".</summary>
internal class Recorder : MonoBehaviour
{
    /// <summary>Extra work for Update, set by a test once the component exists.</summary>
    public Action<Recorder>? onUpdate;

    public int updates;

    protected void Note(string hook) => Journal.Write($"{name}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update()
    {
        updates++;
        Note("Update");
        onUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>A target for Invoke.</summary>
    public void Ping() => Note("Ping");
}
