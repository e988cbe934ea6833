using System.Numerics;

namespace SignMower.Platform.Tests.Runtime;

/// <summary>
/// Notes in each OnFrame what the pointer and the Space key did, three marks a frame ("DHU": down, held,
/// up; '.' where not), frames separated by spaces.
/// </summary>
internal sealed class PointerProbe : Script
{
    private readonly List<string> pointer = [];
    private readonly List<string> keys = [];

    public List<Vector2> Positions { get; } = [];

    public string Text => string.Join(' ', pointer);
    public string KeyText => string.Join(' ', keys);

    protected override void OnFrame()
    {
        pointer.Add(Marks(PlayerInput.WasPointerPressed(0), PlayerInput.IsPointerHeld(0), PlayerInput.WasPointerReleased(0)));
        keys.Add(Marks(PlayerInput.WasKeyPressed(Key.Space), PlayerInput.IsKeyHeld(Key.Space), PlayerInput.WasKeyReleased(Key.Space)));
        var p = PlayerInput.PointerPosition;
        Positions.Add(new Vector2(p.X, p.Y));
    }

    private static string Marks(bool down, bool held, bool up) =>
        $"{(down ? 'D' : '.')}{(held ? 'H' : '.')}{(up ? 'U' : '.')}";
}
