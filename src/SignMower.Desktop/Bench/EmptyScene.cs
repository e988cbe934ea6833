
namespace SignMower.Desktop;

/// <summary>
/// The bench's baseline: the frame of play as it stands, with the 3D scene cut down to the clear and the
/// land's ground — no lawn, mower, flowers, sign, effects or previews — under the same interface (the
/// gameplay display and the joystick). What is left is what any frame of the game costs.
/// </summary>
internal static class EmptyScene
{
    /// <summary>The renderers the empty scene keeps: the ground only.</summary>
    public static bool Keeps(MeshRenderer renderer) => renderer.SceneObject.Name == "Ground";
}
