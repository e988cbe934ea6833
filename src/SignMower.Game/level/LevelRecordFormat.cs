using System.Text.Json.Serialization;

namespace SignMower.Game;

/// <summary>The generated reader of the level records: their public fields, by name.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelInfo))]
internal sealed partial class LevelRecordFormat : JsonSerializerContext;
