namespace SignMower.Platform.AssetFiles;

/// <summary>
/// Names the generated JSON reader of a record type: a JsonSerializerContext that knows the type, made with
/// the store's record options (the generated constructor that takes them). Its records are then read without
/// the serializer's reflection over their fields, which loads a good deal of code and keeps what it made for
/// as long as the program runs.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RecordFormatAttribute(Type context) : Attribute
{
    public Type Context { get; } = context;
}
