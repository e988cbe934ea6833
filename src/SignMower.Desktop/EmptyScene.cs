using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>
/// Turns the game's scene into the bench's baseline: the camera where play had it, the land's ground,
/// and the gameplay display with its joystick — no lawn, mower, flowers, sign, effects or other screens.
/// What is left is what any frame of the game costs: the clear, the ground and the interface. The game
/// is on its start screen by then (state MainUI), so nothing in it reacts to the staging.
/// </summary>
internal static class EmptyScene
{
    public static void Apply(Engine engine, Pose cameraPose)
    {
        engine.MakeCurrent();
        var camera = Camera.Main;
        foreach (var root in engine.RootObjects.ToArray())
        {
            if (root.IsDestroyed || root.Name == "Canvas" || (camera is not null && root == camera.SceneObject)) continue;
            if (root.Name == "GameLand")
            {
                foreach (var map in root.Transform.Children)
                    foreach (var part in map.Children)
                        part.SceneObject.SetActive(part.Name == "Ground");
                continue;
            }
            bool draws = root.FindAllInChildren<MeshRenderer>(true).Length > 0
                || root.FindAllInChildren<ParticleEmitter>(true).Length > 0
                || root.FindAllInChildren<Light>(true).Length > 0;
            if (draws) root.SetActive(false);
        }

        if (camera is not null)
        {
            camera.Transform.Position = cameraPose.Position;
            camera.Transform.Rotation = cameraPose.Rotation;
        }

        // The interface of play: the gameplay display and the joystick, with the toast line above them;
        // the display as it stands halfway through a level (its card grows with the progress).
        GameGlobaInfo.Instance.weedsProportion = 0.5f;
        foreach (var panel in GameFace.Face.uIManager.Stack)
            panel.SceneObject.SetActive(panel is GamePlayPanel or MessagePanel);
        SceneObject.Find("Canvas")?.Transform.Find("JoyBg")?.SceneObject.SetActive(true);
    }

    /// <summary>A camera placement.</summary>
    internal readonly record struct Pose(System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation);
}
