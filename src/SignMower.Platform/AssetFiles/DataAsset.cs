namespace SignMower.Platform.AssetFiles;

/// <summary>
/// Base of authored data records loaded by path from JSON files (the public fields of the subclass,
/// by name). A subclass needs a parameterless constructor.
/// </summary>
public abstract class DataAsset : EngineObject
{
}
