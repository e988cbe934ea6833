using System.Buffers;

namespace SignMower.Platform.Scene;

/// <summary>
/// A copy of an object's components to walk while hooks run, since a hook may add or remove components.
/// The copy lives in a pooled array: a level's load and unload take one per object, thousands at a time.
/// </summary>
internal readonly ref struct ComponentSnapshot
{
    private readonly Component[] copy;
    private readonly int count;

    public ComponentSnapshot(List<Component> components)
    {
        count = components.Count;
        copy = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(copy);
    }

    public ReadOnlySpan<Component> Items => copy.AsSpan(0, count);

    public void Dispose()
    {
        // The pool would otherwise keep the components alive.
        Array.Clear(copy, 0, count);
        ArrayPool<Component>.Shared.Return(copy);
    }
}
