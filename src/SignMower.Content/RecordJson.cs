using System.Text.Json.Serialization;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>The readers of the content's data records, made when the game is built (the asset store's reads take the record's fields, as its reflection does).</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelInfo))]
internal sealed partial class RecordJson : JsonSerializerContext
{
}
