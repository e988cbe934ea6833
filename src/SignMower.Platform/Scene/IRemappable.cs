namespace SignMower.Platform.Scene;

/// <summary>
/// A field value that holds references to objects and must be deep-copied when its template is
/// instantiated (event bindings, say): references into the template are replaced by their copies.
/// </summary>
public interface IRemappable
{
    object CloneRemapped(Func<EngineObject?, EngineObject?> remap);
}
