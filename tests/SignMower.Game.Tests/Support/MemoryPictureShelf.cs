
namespace SignMower.Game.Tests;

/// <summary>Kept pictures in memory, named in the order they came, newest first: the game's side of the shelf without files.</summary>
internal sealed class MemoryPictureShelf : IPictureShelf
{
    private readonly List<(string Name, Picture Picture)> kept = new();
    private int made;

    public IReadOnlyList<string> List() => kept.Select(k => k.Name).Reverse().ToArray();

    public string Keep(Picture picture)
    {
        string name = $"lawn-{++made:0000}";
        kept.Add((name, picture));
        return name;
    }

    public Picture? Load(string name) => kept.FirstOrDefault(k => k.Name == name).Picture;

    public void Remove(string name) => kept.RemoveAll(k => k.Name == name);
}
