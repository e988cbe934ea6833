using System.Numerics;

namespace SignMower.Platform.Tests.Runtime;

/// <summary>
/// Notes in each Update what the pointer and the Space key did, three marks a frame ("DHU": down, held,
/// up; '.' where not), frames separated by spaces.
/// </summary>
internal sealed class PointerProbe : MonoBehaviour
{
    private readonly List<string> pointer = [];
    private readonly List<string> keys = [];

    public List<Vector2> Positions { get; } = [];

    public string Text => string.Join(' ', pointer);
    public string KeyText => string.Join(' ', keys);

    protected override void Update()
    {
        pointer.Add(Marks(Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        keys.Add(Marks(Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space)));
        var p = Input.mousePosition;
        Positions.Add(new Vector2(p.X, p.Y));
    }

    private static string Marks(bool down, bool held, bool up) =>
        $"{(down ? 'D' : '.')}{(held ? 'H' : '.')}{(up ? 'U' : '.')}";
}
